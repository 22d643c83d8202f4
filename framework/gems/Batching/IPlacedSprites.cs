namespace Korva.Gems;

/// <summary>The slots of a renderer whose shader moves, turns and sizes each sprite.</summary>
public interface IPlacedSprites
{
    int SortingLayerIndex { get; }

    int SortingOrder { get; }

    /// <summary>World x and y, the rotation in radians, and the scale.</summary>
    Vector4 GetPRS(int slot);

    void SetPRS(int slot, Vector4 prs);

    /// <summary>Sets the width and height before scaling.</summary>
    void SetSize(int slot, Vector2 size);

    float GetAlpha(int slot);

    void SetAlpha(int slot, float alpha);

    void SetActive(int slot, bool active);

    /// <summary>Frees the slot. A renderer left empty is parked.</summary>
    void RemoveSprite(int slot);

    /// <summary>Frees the slot. A renderer left empty is destroyed.</summary>
    void DestroySprite(int slot);
}
