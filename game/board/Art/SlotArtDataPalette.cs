namespace Korva.Lumiva;

/// <summary>A theme's art for each colour id, and for hidden gems.</summary>
public sealed class SlotArtDataPalette
{
    /// <summary>The tone of the background that a palette is shown on.</summary>
    public enum Themes
    {
        None = 0,
        Light = 1,
        Dark = 2,
    }

    public required string Name { get; init; }

    /// <summary>The art of colour id 1 comes first.</summary>
    public required IReadOnlyList<SlotArtData> SlotArts { get; init; }

    public required SlotArtData SlotArtHidden { get; init; }

    public Themes Theme { get; init; }

    public SlotArtData GetSlotArtData(int colorId) =>
        colorId == Slot.COLOR_ID_EMPTY ? SlotArtHidden : SlotArts[colorId - 1];

    public SlotArtData GetSlotArtDataHidden() => SlotArtHidden;
}
