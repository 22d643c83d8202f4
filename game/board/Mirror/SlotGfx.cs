/*
 * Keeps up to two pieces of art for a slot, the gem's own and the one shown while it is hidden,
 * and places, layers and destroys them as a pair. InitSlotArt makes both and sets them on the
 * cell; ClearSlotArtInstances stops their motion and destroys them. LogicPosition is held apart
 * from the art's own place, so a gem can still be on its way while its destination is settled.
 */
using Korva.VFX;

namespace Korva.Lumiva;

/// <summary>A slot of the board's mirror. It carries its art with it and knows where its cell is.</summary>
public abstract class SlotGfx : Slot
{
    public SlotArt? SlotArtInstance { get; private set; }

    /// <summary>What is shown instead while the gem is hidden.</summary>
    public SlotArt? SlotArtHiddenInstance { get; private set; }

    /// <summary>The place of the slot's cell on the board, where its art comes to rest.</summary>
    public Vector2 LogicPosition { get; private set; }

    public void InitSlotArt(SlotArtDataPalette palette, Transform parent, SlotUI slotUI, Vector2 layoutPosition)
    {
        // A slot that is neither hidden nor showing a colour gets no art, and the null checks
        // below then pass it by.
        if (IsHidden || IsContainingAVisibleColor)
        {
            // Both are made whichever is needed now, so that Hide and UnHide only have to switch
            // between them.
            SlotArtInstance = CreateArt(ColorId);
            SlotArtHiddenInstance = CreateArt(COLOR_ID_EMPTY);
            (IsHidden ? SlotArtInstance : SlotArtHiddenInstance).Hide(disableAnimations: true);
        }

        // Comes after the art is made, because the position is also written into its transforms.
        TeleportTo(layoutPosition);

        SlotArt CreateArt(int colorId)
        {
            var art = palette.GetSlotArtData(colorId).CreateSlotArtInstance(palette, colorId, slotUI);
            art.Transform.SetParent(parent);
            return art;
        }
    }

    public override void UnHide(bool disableAnimations)
    {
        base.UnHide(disableAnimations);
        SlotArtInstance?.Show(disableAnimations);
        SlotArtHiddenInstance?.Hide(disableAnimations);
    }

    public override void Hide(bool disableAnimations)
    {
        base.Hide(disableAnimations);
        SlotArtInstance?.Hide(disableAnimations);
        SlotArtHiddenInstance?.Show(disableAnimations);
    }

    public override void Clear()
    {
        ClearSlotArtInstances();
        base.Clear();
    }

    public void ClearSlotArtInstances()
    {
        // Goes first, while the property still leads to the art whose motions must end.
        StopAnimation();
        // Detached before the object is destroyed, so that the particles need not go with it.
        SlotArtInstance?.Object.UnParentGemParticleSystems(stopEmitting: true);
        SlotArtInstance?.Object.Destroy();
        SlotArtHiddenInstance?.Object.Destroy();
        (SlotArtInstance, SlotArtHiddenInstance) = (null, null);
    }

    public void TeleportTo(Vector2 position)
    {
        SetLogicPosition(position);
        TeleportGfxTo(position);
    }

    /// <summary>
    /// Leaves LogicPosition alone: a spawn puts the art at its starting point this way and then
    /// jumps it to the cell.
    /// </summary>
    public virtual void TeleportGfxTo(Vector2 position) => SetGfxPosition(position);

    public void SetLogicPosition(Vector2 position) => LogicPosition = position;

    public void SetGfxPosition(Vector2 position)
    {
        SlotArtInstance?.Transform.LocalPosition = position;
        SlotArtHiddenInstance?.Transform.LocalPosition = position;
    }

    /// <summary>
    /// Motions move only SlotArtInstance; running this on their updates brings the other art along,
    /// so a switch between the two happens in place.
    /// </summary>
    public void UpdateHiddenLocalPosition()
    {
        if (SlotArtInstance is { } art)
            SlotArtHiddenInstance?.Transform.LocalPosition = art.Transform.LocalPosition;
    }

    public void SetSortinglayer(string sortingLayerName, int sortingOrder)
    {
        SlotArtInstance?.SetSortingLayer(sortingLayerName, sortingOrder);
        SlotArtHiddenInstance?.SetSortingLayer(sortingLayerName, sortingOrder);
    }

    public abstract void PauseAnimation();

    public abstract void ResumeAnimation();

    public abstract void StopAnimation();

    public abstract void OnSetLayout();
}
