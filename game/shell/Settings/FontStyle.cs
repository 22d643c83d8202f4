namespace Korva.Lumiva;

/// <summary>The game's two font styles, which the localisation knows by these names.</summary>
public enum FontStyle
{
    Colored = 0,
    White = 1,
}
