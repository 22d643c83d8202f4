namespace Korva.Engine.Text;

/// <summary>What the open tags make of a stretch of text.</summary>
internal readonly record struct TextStyle(Font Font, TextMaterial? Material)
{
    public bool Bold { get; init; }

    public bool Underline { get; init; }

    /// <summary>Null where the label's own colour holds.</summary>
    public Color? Color { get; init; }

    public TextSize Size { get; init; } = new(1, 0);

    public string? Link { get; init; }

    public Font WeightedFont => Bold ? Font.Bolder ?? Font : Font;
}

/// <summary>A font size as a multiple of the label's size plus a fixed amount.</summary>
internal readonly record struct TextSize(float Factor, float Addend)
{
    public float At(float fontSize) => Math.Max(0, fontSize * Factor + Addend);
}

/// <summary>A stretch of characters in one style, or the single character that stands for an inline sprite.</summary>
internal readonly record struct TextSpan(int Start, int End, TextStyle Style, int? Sprite = null);
