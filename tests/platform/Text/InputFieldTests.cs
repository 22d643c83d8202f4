/*
 * Drives an InputField as a player would, with keys, typed text, clicks and drags sent through
 * TestHost, and compares its text, its events, its focus and what its view's label shows.
 * MakeField centres a box of 200 by 40 on the canvas, so pointer positions count from its middle
 * and its edges lie at -100 and 100. Input reaches a field only while it has the focus, so each
 * test first calls Focus or clicks.
 */
using Korva.Engine.Input;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Platform.Tests.UI;

namespace Korva.Platform.Tests.Text;

public sealed class InputFieldTests
{
    /// <summary>In the keys, ^ stands for Control and + for Shift; a word in quotes is typed.</summary>
    [Theory]
    [InlineData("one two", "Left Left 'X' Home Delete End Backspace", "ne tXw")]
    [InlineData("one two", "^Backspace ^Left 'X'", "Xone ")]
    [InlineData("one two", "+Left +Left Left 'X' +End Right 'Y'", "one tXwoY")]
    [InlineData("one two", "^+Left ^X Home ^V ^A ^C End ^V", "twoone twoone ")]
    [InlineData("a😀e\u0301", "Backspace Left 'X' Delete", "aX")]
    [InlineData("ab", "Home Backspace Left End Delete Right", "ab")]
    [InlineData("ab\nab", "Left Up 'X' End Enter 'Y' Down Down 'Z' ^Home '0'", "0aXb\nY\nabZ")]
    public void Keys_edit_the_text(string start, string keys, string result)
    {
        using var host = new TestHost();
        // Enter makes a new line only in a multiline field, so the row that uses it has a line
        // break in its start text.
        var field = MakeField(multiline: start.Contains('\n'));
        field.Text = start;
        // The caret starts at the end. In the first row two steps left and X give "one tXwo", Home
        // and Delete "ne tXwo", End and Backspace "ne tXw".
        field.Focus();

        // Spaces part the keys, so a typed word cannot contain one.
        foreach (var key in keys.Split(' '))
        {
            var modifiers = (key.Contains('^') ? KeyModifiers.Control : 0)
                | (key.Contains('+') ? KeyModifiers.Shift : 0);
            if (key is ['\'', .. var typed, '\''])
                host.Type(typed);
            else
                host.PressKey(Enum.Parse<Key>(key.TrimStart('^', '+')), modifiers);
        }

        // In the row with the emoji, Backspace takes the e together with its accent, and Left and
        // Delete treat both halves of the emoji as one character.
        Assert.Equal(result, field.Text);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void The_pointer_gives_and_takes_the_focus_and_selects()
    {
        using var host = new TestHost();
        var field = MakeField();
        var events = new List<string>();
        field.Text = "one two";
        field.Selected += _ => events.Add("selected");
        field.TextChanged += events.Add;
        field.EditEnded += _ => events.Add("ended");

        // Nothing has the focus yet, so this is lost, as is the last "?" after the click outside.
        host.Type("?");
        host.Click(new Vector2(-90, 0));
        // The second click in the same place selects the word "one" and raises no second event, so
        // the 1 replaces the word and leaves "1 two".
        host.Click(new Vector2(-90, 0));
        host.Type("1");
        // Dragged from behind the end back to just after the 1, which selects " two" for the 2 to
        // replace.
        host.Drag(new Vector2(90, 0), new Vector2(-88, 0));
        host.Type("2");
        host.Click(new Vector2(0, 300));
        host.Type("?");

        Assert.Equal(["selected", "1 two", "12", "ended"], events);
    }

    [Fact]
    public void Pasted_text_is_cleaned_and_cut_to_the_limit_between_characters()
    {
        using var host = new TestHost();
        var field = MakeField();
        (field.CharacterLimit, field.ContentType) = (5, InputContentType.EmailAddress);
        field.Focus();
        // Without space and line break this is "a<b>" and an emoji of two chars, six in all. The
        // limit of 5 would split the emoji, so it is left out whole; that leaves room for the c
        // but not for the d.
        host.Host.Services.TextEntry.Clipboard = " a\r\n<b>😀";

        host.PressKey(Key.V, KeyModifiers.Control);
        host.Type("cd");

        Assert.Equal("a<b>c", field.Text);
        Assert.False(field.View.Label.RichText);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        using var host = new TestHost();
        var field = MakeField();
        field.ContentType = InputContentType.Password;
        field.Focus();

        host.Type("secret");
        host.PressKey(Key.A, KeyModifiers.Control);
        // A cut must not fill the clipboard, and must not remove the text either.
        host.PressKey(Key.X, KeyModifiers.Control);

        Assert.Equal(("secret", "••••••"), (field.Text, field.View.Label.Text));
        Assert.Equal("", host.Host.Services.TextEntry.Clipboard);
    }

    [Fact]
    public void A_composition_is_shown_but_counts_only_once_it_is_committed()
    {
        using var host = new TestHost();
        var field = MakeField();
        field.Focus();

        host.Host.Keyboard.Compose("にほん");
        // During a composition Enter does not end the editing. Once the text is committed, the
        // same key does, and the field loses the focus.
        host.PressKey(Key.Enter);
        Assert.Equal(("", "にほん", true), (field.Text, field.View.Label.Text, field.IsFocused));

        host.Type("日本");
        host.PressKey(Key.Enter);
        Assert.Equal(("日本", "日本", false), (field.Text, field.View.Label.Text, field.IsFocused));
    }

    [Fact]
    public void A_long_text_scrolls_so_that_its_end_is_under_the_right_edge()
    {
        using var host = new TestHost();
        var field = MakeField();
        field.Focus();
        host.Type(new string('m', 40));

        // One unit inside the right edge. If the text did not scroll, this click would put the
        // caret somewhere in the middle of the forty letters.
        host.Click(new Vector2(99, 0));
        host.Type("!");

        Assert.EndsWith("m!", field.Text);
    }

    private static InputField MakeField(bool multiline = false)
    {
        var box = UIBuild.Pinned("field", CanvasScene.Root(), Anchor.Center, new Vector2(200, 40));
        // The label is set on the view, and the view on the field, before each is added to the
        // box.
        var view = box.Add(new InputFieldView { Label = UIBuild.Stretched("text", box).Add<Label>() });
        return box.Add(new InputField { View = view, IsMultiline = multiline });
    }
}
