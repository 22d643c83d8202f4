namespace Korva.Lumiva;

public sealed partial class SortController
{
    /// <summary>The things that a tutorial can teach.</summary>
    public enum TutorialTypes
    {
        None = 0,
        TapTube = 1,
        SameColorGems = 2,
        ShopFirstPurchase = 3,
        StarGauge = 4,
    }

    /// <summary>A classic level that runs a tutorial. The caption's text key may be empty.</summary>
    public readonly record struct TutorialLevel(int LevelNumber, TutorialTypes TutorialType, string CaptionLocKey);
}
