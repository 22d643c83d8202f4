namespace Korva.Lumiva;

/// <summary>What is drawn for one stack, on an object of its own.</summary>
public abstract class StackArt : Component
{
    public abstract void SetSortingLayer(string layerName, int sortingOrder);
}
