namespace Korva.Lumiva;

/// <summary>Describes what is drawn for a stack.</summary>
public abstract class StackArtData
{
    public abstract StackArt CreateStackArtInstance(SlotUI slotUI, int slotsCount, bool isBooster);
}
