/*
 * Makes one pass over the text, taking a tag or a single character at a time. Visible characters
 * gather in one buffer, while an opening tag ends the span of the style so far and changes the
 * style for what follows. Open tags wait in a list from which a closing tag rebuilds the style, so
 * they may overlap. A parser serves a single call.
 */
using System.Globalization;
using System.Text;

namespace Korva.Engine.Text;

/// <summary>Splits rich text into its visible characters and their styles. Tags need not nest properly.</summary>
internal sealed class MarkupParser
{
    private const char SpritePlaceholder = '\uFFFC';
    private const string MaterialAttribute = " material=";

    private static readonly string[] s_pairedTags = ["b", "u", "color", "size", "font", "link"];

    private readonly StringBuilder _plain = new();
    private readonly List<(string Name, string Value)> _open = [];
    private readonly List<TextSpan> _spans;
    private readonly TextStyle _baseStyle;
    private TextStyle _style;
    private int _spanStart;

    private MarkupParser(TextStyle style, List<TextSpan> spans)
    {
        _baseStyle = style;
        _style = style;
        _spans = spans;
    }

    /// <summary>Returns the text without its tags and appends the spans that cover it.</summary>
    public static string Parse(string text, TextStyle style, List<TextSpan> spans)
    {
        var parser = new MarkupParser(style, spans);
        var position = 0;
        while (position < text.Length)
            position += parser.Read(text.AsSpan(position));

        parser.EndSpan();
        return parser._plain.ToString();
    }

    /// <summary>Takes one tag or character and returns its length.</summary>
    private int Read(ReadOnlySpan<char> rest)
    {
        // At least one character must stand between the brackets, since TryTag looks at the first.
        // On refusal only the bracket is taken as text, so a proper tag that starts after it is
        // still found.
        if (rest[0] == '<' && rest.IndexOf('>') is > 1 and var close && TryTag(rest[1..close].ToString()))
            return close + 1;

        _plain.Append(rest[0]);
        return 1;
    }

    private bool TryTag(string tag)
    {
        if (tag[0] == '/')
            return TryClose(tag[1..]);

        var parts = tag.Split('=', 2, StringSplitOptions.TrimEntries);
        var (name, value) = (parts[0], parts.Length > 1 ? parts[1] : "");
        if (name == "sprite")
            return TrySprite(value);

        if (Apply(_style, name, value) is not { } style)
            return false;

        // The span must end before the style changes, or the text before the tag would take the
        // new style.
        EndSpan();
        _open.Add((name, value));
        _style = style;
        return true;
    }

    private bool TryClose(string name)
    {
        var index = _open.FindLastIndex(tag => tag.Name == name);
        // A stray closing of a known paired tag is swallowed; any other unmatched name is shown as
        // written.
        if (index < 0)
            return s_pairedTags.Contains(name);

        EndSpan();
        _open.RemoveAt(index);
        // Replaying the remaining tags from the base brings back what the closed one hid: with
        // size=24 and then size=30 open, closing size leaves 24.
        _style = _open.Aggregate(_baseStyle, (style, tag) => Apply(style, tag.Name, tag.Value) ?? style);
        return true;
    }

    private bool TrySprite(string value)
    {
        if (!int.TryParse(value, CultureInfo.InvariantCulture, out var index) || !InlineSprites.Has(index))
            return false;

        // Ending the span on both sides of the placeholder makes the sprite's span exactly one
        // character long.
        EndSpan();
        _plain.Append(SpritePlaceholder);
        EndSpan(index);
        return true;
    }

    private void EndSpan(int? sprite = null)
    {
        // Adjacent tags have no text between them and so add no empty span.
        if (_plain.Length > _spanStart)
            _spans.Add(new TextSpan(_spanStart, _plain.Length, _style, sprite));

        _spanStart = _plain.Length;
    }

    private static TextStyle? Apply(TextStyle style, string name, string value) => name switch
    {
        "b" => style with { Bold = true },
        "u" => style with { Underline = true },
        "link" => style with { Link = Unquote(value) },
        "color" when Color.TryParse(Unquote(value), out var color) => style with { Color = color },
        "size" when ParseSize(Unquote(value)) is { } size => style with { Size = size },
        "font" => ApplyFont(style, value),
        _ => null,
    };

    private static TextStyle? ApplyFont(TextStyle style, string value)
    {
        // The tag was split only at its first equals sign, so the material is still inside the
        // value. A font tag without one clears the material.
        var names = value.Split(MaterialAttribute, 2);
        if (FontLibrary.FindFont(Unquote(names[0])) is not { } font)
            return null;

        return style with
        {
            Font = font,
            Material = names.Length > 1 ? FontLibrary.FindMaterial(Unquote(names[1])) : null,
        };
    }

    private static TextSize? ParseSize(string value)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) || !float.IsFinite(size))
            return null;

        // 120% gives (1.2, 0), +2 gives (1, 2) and 24 gives (0, 24).
        return value switch
        {
            [.., '%'] => new TextSize(size / 100, 0),
            ['+' or '-', ..] => new TextSize(1, size),
            _ => new TextSize(0, size),
        };
    }

    private static string Unquote(string value) => value.Trim().Trim('"', '\'');
}
