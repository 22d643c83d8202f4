using Korva.Engine.Rendering;

namespace Korva.UI;

/// <summary>The text and the look of a pill button, for <see cref="KorvaButton.SetStyle"/>.</summary>
public readonly record struct ButtonStyleData
{
    public string? Text { get; init; }
    public bool IconActive { get; init; }

    /// <summary>Null keeps the button's present icon.</summary>
    public Sprite? Icon { get; init; }
    public Color TopGradient { get; init; }
    public Color BottomGradient { get; init; }

    /// <summary>White when it is left out.</summary>
    public Color TextColor { get; init; }

    /// <summary>A name for the screens' own use; the button does not read it.</summary>
    public string? Style { get; init; }
}
