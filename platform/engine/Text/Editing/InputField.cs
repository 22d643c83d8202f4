using Korva.Engine.Input;
using Korva.Engine.Timing;
using Korva.Engine.UI;

namespace Korva.Engine.Text;

/// <summary>
/// A text that the player edits, on one line or many. A press on it takes the keyboard's focus; a press elsewhere,
/// Escape or, on one line, Enter gives it up. The text scrolls in its label, which a mask should clip.
/// </summary>
public sealed class InputField : Selectable, IDragHandler, IKeyboardTarget
{
    private const char PasswordDot = '•';
    private const float DoubleClickTime = 0.35f;

    private readonly EditBuffer _buffer = new();
    private string _composition = "";
    private int _focusFrame;
    private double _lastPressTime = double.NegativeInfinity;

    /// <summary>Raised with the text when the field takes the focus.</summary>
    public event Action<string>? Selected;

    /// <summary>Raised with the text when the field loses the focus.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised once for each change of the text, whether the player or the program made it.</summary>
    public event Action<string>? TextChanged;

    /// <summary>Shows the text, its caret and its selection.</summary>
    public required InputFieldView View { get; init; }

    public bool IsMultiline { get; init; }

    public KeyboardType KeyboardType { get; set; }

    public InputContentType ContentType
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>The longest text that can be typed, in UTF-16 units; 0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    public string Text
    {
        get => _buffer.Text;
        set
        {
            var before = Text;
            _buffer.Reset(CharacterLimit > 0 ? EditBuffer.Cut(value, CharacterLimit) : value);
            FinishEdit(before);
        }
    }

    public bool IsFocused => Keyboard.Current.Focus == this;

    private static ITextEntry TextEntry => Host.Current.Services.TextEntry;

    private bool IsSecret => ContentType == InputContentType.Password;

    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled || !Interactable)
            return;

        Keyboard.Current.Focus = this;
        _focusFrame = Clock.FrameCount;
        TextEntry.Start(new TextEntryRequest(Object.RectTransform.WorldRect, KeyboardType, IsSecret, IsMultiline));
        Show();
        Selected?.Invoke(Text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!Interactable)
            return;

        var index = View.IndexAt(pointer.Position);
        var isDoubleClick = IsFocused && index == _buffer.Caret
            && Clock.UnscaledTime - _lastPressTime < DoubleClickTime;
        _lastPressTime = Clock.UnscaledTime;
        _buffer.MoveTo(index);
        if (isDoubleClick)
            _buffer.Select(WordStartBefore(_buffer.After(_buffer.Caret)), WordEndAfter(_buffer.Caret));

        Focus();
        Show();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsFocused)
            return;

        _buffer.MoveTo(View.IndexAt(pointer.Position), extend: true);
        Show();
    }

    void IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        if (_composition != "")
            return;

        var before = Text;
        var control = modifiers.HasFlag(KeyModifiers.Control);
        var shift = modifiers.HasFlag(KeyModifiers.Shift);
        if (DestinationOf(key, control, shift) is { } index)
            _buffer.MoveTo(index, extend: shift);
        else
            Perform(key, control);

        FinishEdit(before);
    }

    void IKeyboardTarget.OnTyped(string text)
    {
        var before = Text;
        _composition = "";
        Insert(text);
        FinishEdit(before);
    }

    void IKeyboardTarget.OnComposing(string text)
    {
        _composition = text;
        Show();
    }

    void IKeyboardTarget.OnFocusLost()
    {
        _composition = "";
        _buffer.MoveTo(_buffer.Caret);
        TextEntry.Stop();
        Show();
        EditEnded?.Invoke(Text);
    }

    protected internal override void OnWake() => Show();

    protected internal override void OnUpdate()
    {
        var pointer = PointerSystem.Current;
        if (!pointer.TouchBegan || !IsFocused || _focusFrame == Clock.FrameCount)
            return;

        if (pointer.HitAt(pointer.Position)?.Transform.IsInside(Transform) != true)
            Unfocus();
    }

    protected internal override void OnDisabled() => Unfocus();

    protected override void OnInteractableChanged() => Unfocus();

    private void Unfocus()
    {
        if (IsFocused)
            Keyboard.Current.Focus = null;
    }

    /// <summary>Where a key moves the caret; null for a key that does something else.</summary>
    private int? DestinationOf(Key key, bool control, bool shift) => key switch
    {
        Key.Left when _buffer.HasSelection && !shift => _buffer.SelectionStart,
        Key.Right when _buffer.HasSelection && !shift => _buffer.SelectionEnd,
        Key.Left => control ? WordStartBefore(_buffer.Caret) : _buffer.Before(_buffer.Caret),
        Key.Right => control ? WordEndAfter(_buffer.Caret) : _buffer.After(_buffer.Caret),
        Key.Up => View.IndexInOtherLine(_buffer.Caret, -1),
        Key.Down => View.IndexInOtherLine(_buffer.Caret, 1),
        Key.Home => control ? 0 : View.LineAround(_buffer.Caret).Start,
        Key.End => control ? Text.Length : View.LineAround(_buffer.Caret).End,
        _ => null,
    };

    private void Perform(Key key, bool control)
    {
        switch (key)
        {
            case Key.Backspace or Key.Delete:
                Erase(key == Key.Backspace ? Key.Left : Key.Right, control);
                break;
            case Key.Enter when IsMultiline:
                Insert("\n");
                break;
            case Key.Enter or Key.Escape:
                Unfocus();
                break;
            case Key.A when control:
                _buffer.Select(0, Text.Length);
                break;
            case Key.C or Key.X when control && _buffer.HasSelection && !IsSecret:
                TextEntry.Clipboard = _buffer.Selection;
                if (key == Key.X)
                    _buffer.Replace("");
                break;
            case Key.V when control:
                Insert(TextEntry.Clipboard);
                break;
        }
    }

    private void Erase(Key direction, bool wholeWord)
    {
        if (!_buffer.HasSelection && DestinationOf(direction, wholeWord, shift: true) is { } index)
            _buffer.MoveTo(index, extend: true);

        _buffer.Replace("");
    }

    private void Insert(string text)
    {
        var accepted = string.Concat(text.ReplaceLineEndings("\n").Where(Accepts));
        if (accepted != "")
            _buffer.Replace(accepted, CharacterLimit);
    }

    private bool Accepts(char character)
    {
        if (ContentType == InputContentType.EmailAddress && char.IsWhiteSpace(character))
            return false;

        return character == '\n' ? IsMultiline : !char.IsControl(character);
    }

    // A password counts as one word, so that the caret gives nothing away.
    private int WordStartBefore(int index) => IsSecret ? 0 : _buffer.WordStartBefore(index);

    private int WordEndAfter(int index) => IsSecret ? Text.Length : _buffer.WordEndAfter(index);

    private void FinishEdit(string before)
    {
        Show();
        if (Text != before)
            TextChanged?.Invoke(Text);
    }

    private void Show()
    {
        if (!IsAttached)
            return;

        var shown = Text.Insert(_buffer.Caret, _composition);
        var anchor = _composition == "" ? _buffer.Anchor : _buffer.Caret;
        var caret = _buffer.Caret + _composition.Length;
        View.Show(IsSecret ? new string(PasswordDot, shown.Length) : shown, anchor, caret, IsFocused, IsMultiline);
    }
}
