namespace Korva.Lumiva;

/// <summary>One cell of a stack view: the place where a slot's art sits, and the scale of that art.</summary>
public abstract class SlotUI : Component
{
    public required RectTransform ArtAnchor { get; init; }

    public float SlotArtScale { get; init; } = 1;

    /// <summary>The index in its stack, from the bottom.</summary>
    public int Id { get; set; }

    public virtual void InitInstance(Transform parent, Vector2 localPosition)
    {
        Transform.SetParent(parent);
        Transform.LocalPosition = localPosition;
    }

    public abstract float GetLocalWidth();

    public abstract float GetLocalHeight();
}
