/*
 * Checks how a Label measures, wraps, fits, cuts and marks up its text. No frame is run: a
 * property read after a change must already give the new layout. Widths are mostly compared with
 * those of other labels, through WidthOf, so that the tests need no letter widths of the font,
 * while heights rest on LineHeight. MakeLabel gives each label a font size of 20 and, unless told
 * otherwise, a box of 100 by 100.
 */
using Korva.Engine.Text;

namespace Korva.Platform.Tests.Text;

public sealed class LabelTests
{
    /// <summary>
    /// Height of a line as a multiple of the font size, so 27.28 at size 20. It belongs to the
    /// default font and changes with it.
    /// </summary>
    private const float LineHeight = 1.364f;

    [Fact]
    public void An_inactive_label_is_measured_at_once_and_its_preferred_width_is_unwrapped()
    {
        using var host = new TestHost();
        var label = MakeLabel("Pour the gems into one tube", width: 100);
        label.Object.SetActive(false);
        var unwrapped = label.PreferredWidth;

        label.WordWrap = true;
        label.Margin = new Insets(2, 3, 4, 5);

        // The margins add 2 + 4 to the width and 3 + 5 to the height. Wrapping does not change the
        // preferred width.
        Assert.Equal(unwrapped + 6, label.PreferredWidth, 0.01);
        Assert.Equal(3 * 20 * LineHeight + 8, label.PreferredHeight, 0.1);
        // A size of 0 means no limit, so the text stays on one line.
        Assert.Equal(20 * LineHeight + 8, label.GetPreferredSize(0, 0).Y, 0.1);

        // A box of exactly the preferred width must hold the text; any rounding down would push
        // the last word to a second line.
        label.RectTransform.Resize(new Vector2(label.PreferredWidth, 100));
        Assert.Equal(1, label.LineCount);
    }

    [Fact]
    public void Letters_are_kerned()
    {
        using var host = new TestHost();

        Assert.True(WidthOf("AV") < WidthOf("A") + WidthOf("V") - 0.5f);
    }

    [Fact]
    public void Auto_size_fills_the_box_and_shrinks_rather_than_splitting_a_word()
    {
        using var host = new TestHost();
        var label = MakeLabel("A", width: 500, height: 40);
        (label.AutoSize, label.WordWrap, label.FontSizeMax) = (true, true, 10000);
        // The wide box leaves only the height as a limit: 40 / 1.364 is about 29.3.
        Assert.Equal(40 / LineHeight, label.FittedFontSize, 0.05);

        label.Text = "Benachrichtigungen";
        // Now the width is the limit, and the font shrinks until the word is 100 wide.
        label.RectTransform.Resize(new Vector2(100, 400));
        Assert.Equal(1, label.LineCount);
        Assert.Equal(100, label.RenderedSize.X, 0.2);

        // The word does not fit at 18, and the font may not shrink further, so only now is it
        // split.
        label.FontSizeMin = 18;
        Assert.Equal((18, 2), (label.FittedFontSize, label.LineCount));
    }

    [Theory]
    [InlineData("one two", "one two", 1)]
    [InlineData("one   two", "two", 2)]
    [InlineData("one\n\ntwo\n", "two", 4)]
    [InlineData("aa bravo !", "aa bravo", 2)]
    [InlineData("well-known", "known", 2)]
    [InlineData("あいうえおか", "あいう", 2)]
    [InlineData("あいう。えお", "あいう", 3)]
    [InlineData("あい「うえお", "あいう", 3)]
    public void Lines_break_where_the_language_allows(string text, string asWideAs, int lines)
    {
        using var host = new TestHost();
        // The extra 1 absorbs rounding. With room for three letters, "あいう。えお" takes three lines,
        // because 。 may not begin a line and pulls う down with it; likewise 「 may not end one.
        var label = MakeLabel(text, WidthOf(asWideAs) + 1);
        label.WordWrap = true;

        Assert.Equal(lines, label.LineCount);
    }

    [Fact]
    public void An_ellipsis_keeps_the_text_inside_its_box()
    {
        using var host = new TestHost();
        var label = MakeLabel("A rather long sentence that cannot possibly fit", width: 120, height: 60);
        label.Overflow = TextOverflow.Ellipsis;
        Assert.InRange(label.RenderedSize.X, 100, 120);

        label.WordWrap = true;
        // Two lines take 54.6 of the 60 units, and a third would not fit.
        Assert.Equal(2, label.LineCount);
        Assert.InRange(label.RenderedSize.X, 60, 120);
    }

    [Theory]
    [InlineData("<color=#F00><u>ab</u></color></b>", "ab", 1)]
    [InlineData("<size=200%>ab</size>", "ab", 2)]
    [InlineData("<size=10><link=\"x\">ab</size></link>", "ab", 0.5f)]
    [InlineData("1 < 2 <i> <size=big> <sprite=9>", "1 < 2 <i> <size=big> <sprite=9>", 1)]
    public void Known_tags_take_effect_and_anything_else_is_shown(string text, string shown, float scale)
    {
        using var host = new TestHost();
        var literal = MakeLabel(shown);
        // With markup off, the expected text is measured letter by letter, tags included. The
        // scale then holds the effect of a size tag: 10 against the usual 20 gives 0.5.
        literal.RichText = false;

        Assert.Equal(literal.PreferredWidth * scale, WidthOf(text), 0.01);
    }

    [Fact]
    public void A_link_is_found_under_its_letters_only()
    {
        using var host = new TestHost();
        var label = MakeLabel("<link=\"TERMS\">terms</link> and\n<link=POLICY>policy</link>", width: 200, height: 60);
        (label.HorizontalAlignment, label.VerticalAlignment) = (HorizontalAlignment.Left, VerticalAlignment.Top);
        label.Transform.LocalScale = new Vector2(2);

        // Points in the label's own units, doubled below to match its scale. The first line spans
        // y from 30 to 2.7 and the second goes on to -24.6. The second point lies on "and", the
        // last one to the right of "policy".
        Vector2[] points = [new(-90, 15), new(-25, 15), new(-90, -15), new(50, -15)];

        Assert.Equal(["TERMS", null, "POLICY", null], points.Select(point => label.LinkAt(point * 2)));
    }

    /// <summary>
    /// The preferred width is that of the unwrapped text, so the default box does not limit it.
    /// </summary>
    private static float WidthOf(string text) => MakeLabel(text).PreferredWidth;

    private static Label MakeLabel(string text, float width = 100, float height = 100)
    {
        var label = SceneObject.CreateRect("label").Add(new Label { Text = text, FontSize = 20 });
        label.RectTransform.Resize(new Vector2(width, height));
        return label;
    }
}
