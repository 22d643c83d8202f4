using System.Globalization;

namespace Korva.Engine.Text;

/// <summary>
/// A text with a caret and a selection. The caret never stands inside what a reader sees as one character.
/// </summary>
internal sealed class EditBuffer
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put while the caret moves.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;
    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text)
    {
        Text = text;
        Caret = Anchor = text.Length;
    }

    public void MoveTo(int index, bool extend = false)
    {
        Caret = Before(Math.Clamp(index, 0, Text.Length) + 1);
        if (!extend)
            Anchor = Caret;
    }

    public void Select(int start, int end)
    {
        MoveTo(start);
        MoveTo(end, extend: true);
    }

    /// <summary>Replaces the selection with as much of the text as the limit leaves room for; 0 is no limit.</summary>
    public void Replace(string text, int limit = 0)
    {
        if (limit > 0)
            text = Cut(text, limit - (Text.Length - Selection.Length));

        var start = SelectionStart;
        Text = string.Concat(Text.AsSpan(0, start), text, Text.AsSpan(SelectionEnd));
        Caret = Anchor = start + text.Length;
    }

    /// <summary>The start of the last character that begins before the index.</summary>
    public int Before(int index) => index > Text.Length ? Text.Length : Cut(Text, index - 1).Length;

    public int After(int index) => index + StringInfo.GetNextTextElementLength(Text.AsSpan(index));

    public int WordStartBefore(int index)
    {
        while (index > 0 && !IsWordCharacter(index - 1))
            index--;
        while (index > 0 && IsWordCharacter(index - 1))
            index--;
        return index;
    }

    public int WordEndAfter(int index)
    {
        while (index < Text.Length && !IsWordCharacter(index))
            index++;
        while (index < Text.Length && IsWordCharacter(index))
            index++;
        return index;
    }

    /// <summary>The longest start of the text that has at most this length and splits no character.</summary>
    public static string Cut(string text, int length)
    {
        if (text.Length <= length)
            return text;

        return text[..StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start <= length)];
    }

    private bool IsWordCharacter(int index) => !char.IsWhiteSpace(Text[index]) && !char.IsPunctuation(Text[index]);
}
