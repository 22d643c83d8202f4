namespace Korva.Lumiva;

/// <summary>Describes what is drawn for the content of a slot.</summary>
public abstract class SlotArtData(Slot.Types slotType)
{
    public Slot.Types SlotType => slotType;

    public abstract SlotArt CreateSlotArtInstance(SlotArtDataPalette palette, int colorId, SlotUI slotUI);
}
