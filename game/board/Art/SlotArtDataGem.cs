/*
 * Describes one gem colour and builds its SlotArtGem on a new object, sized by the slot's scale
 * and shadowed by the palette's theme.
 */
using Korva.Gems;

namespace Korva.Lumiva;

/// <summary>The art of one colour: a gem of the database.</summary>
public sealed class SlotArtDataGem(string gemId, float gemSize = 1) : SlotArtData(Slot.Types.Regular)
{
    public string GemId => gemId;

    public float GemSize => gemSize;

    public GemInfos GetGemInfos() => GemDB.GetGemInfos(gemId);

    public override SlotArt CreateSlotArtInstance(SlotArtDataPalette palette, int colorId, SlotUI slotUI) =>
        CreateGem(palette, slotUI.SlotArtScale);

    public SlotArtGem CreateGem(SlotArtDataPalette palette, float scale)
    {
        // Holds the texture beyond this art's life, until a gem of another palette is kept.
        Host.State<KeptGems>().Keep(palette, gemId);
        var art = new SceneObject($"{nameof(SlotArtDataGem)}.{gemId}").Add<SlotArtGem>();
        // None counts as light here and gets a shadow.
        var hasShadow = palette.Theme != SlotArtDataPalette.Themes.Dark;
        art.CreateGem(gemId, art.Transform, gemSize * scale, hasShadow);
        return art;
    }
}
