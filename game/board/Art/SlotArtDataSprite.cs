using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>The art of a hidden gem: a sprite, drawn that wide in a cell whose art scale is 1.</summary>
public sealed class SlotArtDataSprite(Sprite sprite, float size) : SlotArtData(Slot.Types.Hidden)
{
    public override SlotArt CreateSlotArtInstance(SlotArtDataPalette palette, int colorId, SlotUI slotUI)
    {
        var root = new SceneObject($"{nameof(SlotArtDataSprite)}.{sprite.Name}");
        root.Transform.LocalScale = new Vector2(size * slotUI.SlotArtScale / sprite.Size.X);
        var art = root.Add(new SlotArtSprite(root.Add(new SpriteRenderer { Sprite = sprite })));
        art.SetSortingLayer(LayersSorting.GAME.Name, LayersSorting.GAME.Gems);
        return art;
    }
}
