namespace Korva.Lumiva;

/// <summary>What a colour is for. A theme gives each role one colour, and every screen is painted from these.</summary>
public enum ThemeRole
{
    /// <summary>Type and icons, on the background picture as well as on panels.</summary>
    Text,

    /// <summary>Subtitles and small print.</summary>
    MutedText,

    /// <summary>The face of a popup or a card.</summary>
    Panel,

    PanelRim,

    /// <summary>A recess in a panel: a track, a list's floor, the bed of a small board.</summary>
    Well,

    /// <summary>The translucent wash between a popup and the screen under it.</summary>
    Scrim,

    /// <summary>The upper end of the main button's gradient.</summary>
    PrimaryTop,

    PrimaryBottom,
    PrimaryText,

    /// <summary>The face of every lesser button, the header's among them.</summary>
    Secondary,

    SecondaryText,

    /// <summary>Titles and whatever is selected. It reads as type on a panel.</summary>
    Accent,

    /// <summary>What marks a hard level, or a warning.</summary>
    Hard,

    /// <summary>Type on <see cref="Hard"/>.</summary>
    HardText,
}
