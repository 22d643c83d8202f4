/*
 * Passes layer and order on to the sprite renderer it was given; SlotArt does the showing and
 * hiding.
 */
using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>Slot art that is one sprite.</summary>
public sealed class SlotArtSprite(SpriteRenderer spriteRenderer) : SlotArt
{
    public override void SetSortingLayer(string sortingLayerName, int sortingOrder) =>
        (spriteRenderer.SortingLayer, spriteRenderer.SortingOrder) = (sortingLayerName, sortingOrder);
}
