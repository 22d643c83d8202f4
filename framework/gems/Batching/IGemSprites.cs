namespace Korva.Gems;

/// <summary>The slots of a renderer of gems, sharp or blurred.</summary>
public interface IGemSprites : IPlacedSprites
{
    Vector2 GetSize(int slot);

    /// <summary>How far the gem's light is ahead of the shared spin, in turns.</summary>
    float GetLightAngle(int slot);

    void SetLightAngle(int slot, float angle);
}
