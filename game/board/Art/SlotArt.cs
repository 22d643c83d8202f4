namespace Korva.Lumiva;

/// <summary>What is drawn for the content of one slot, on an object of its own.</summary>
public abstract class SlotArt : Component
{
    public abstract void SetSortingLayer(string sortingLayerName, int sortingOrder);

    public virtual void Show(bool disableAnimations) => Object.SetActive(true);

    public virtual void Hide(bool disableAnimations) => Object.SetActive(false);
}
