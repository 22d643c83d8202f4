/*
 * Carries the texts and styling of a loading HUD from the caller to the labels of its view. The
 * popup applies both title and subtitle, and each goes through Apply.
 */
using Korva.Engine.Text;

namespace Korva.UI;

/// <summary>What the loading indicator shows. The full-screen one has the subtitle only.</summary>
public readonly record struct LoadingHUDData()
{
    /// <summary>
    /// Left unset, it is Fullscreen, the zero value.
    /// </summary>
    public LoadingHUDType Type { get; init; }
    /// <summary>
    /// The defaults here apply with new, but default(LoadingHUDData) skips them and leaves both
    /// texts null.
    /// </summary>
    public string TitleText { get; init; } = "";
    public string SubtitleText { get; init; } = "";
    public Color TitleColor { get; init; } = UIPalette.Ivory;
    public Color SubTitleColor { get; init; } = UIPalette.Mist;
    public TextMaterial? TitleFontMaterial { get; init; }
    public TextMaterial? SubTitleFontMaterial { get; init; }
    public Font? TitleFont { get; init; }
    public Font? SubTitleFont { get; init; }

    internal void ShowTitleOn(Label label) => Apply(label, TitleText, TitleColor, TitleFont, TitleFontMaterial);

    internal void ShowSubtitleOn(Label label) =>
        Apply(label, SubtitleText, SubTitleColor, SubTitleFont, SubTitleFontMaterial);

    private static void Apply(Label label, string text, Color color, Font? font, TextMaterial? material)
    {
        label.Text = text;
        label.Color = color;
        // A null font or material keeps what the view's template gave the label.
        label.Font = font ?? label.Font;
        label.Material = material ?? label.Material;
    }
}
