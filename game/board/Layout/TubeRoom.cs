using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>The room that a board's tubes are fitted into, in the units of its layout.</summary>
/// <param name="MaxScale">The largest factor on the <see cref="TubeMetrics"/>.</param>
/// <param name="Headroom">The room kept free over each tube's highest cell, before scaling.</param>
/// <param name="AirPerSpareColumn">The share of the width that a short row gives up for each tube it lacks.</param>
public sealed record TubeRoom(Rect Area, float MaxScale, float Headroom, float AirPerSpareColumn)
{
    private const int ColumnsOfAFullRow = 7;

    /// <summary>The game screen leaves room around its board view, most of it below, and the tubes take it.</summary>
    public static TubeRoom GameScreen =>
        new(GameScreenArea, MaxScale: 1.8f, TubeMetrics.Headroom, AirPerSpareColumn: 0.035f);

    /// <summary>On a popup the tubes stay inside their view, and nothing is lifted.</summary>
    public static TubeRoom Popup => new(PopupArea, MaxScale: 4, TubeMetrics.Rim, AirPerSpareColumn: 0);

    private static Rect GameScreenArea => DeviceUtility.IsTablet
        ? Rect.FromMinMax(new Vector2(-670, -810), new Vector2(670, 565))
        : Rect.FromMinMax(new Vector2(-502, -800), new Vector2(502, 640));

    private static Rect PopupArea =>
        Rect.FromCenter(Vector2.Zero, new Vector2(0.9f * StacksLayoutBase.LAYOUT_REF_SIZE));

    /// <summary>Only a full row needs the whole width. A shorter one keeps a margin at either side.</summary>
    public float WidthOfRow(int columns) =>
        Area.Width * (1 - AirPerSpareColumn * Math.Max(0, ColumnsOfAFullRow - columns));
}
