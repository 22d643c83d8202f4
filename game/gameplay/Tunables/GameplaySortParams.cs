namespace Korva.Lumiva;

/// <summary>The numbers of the economy and of progression, which a designer sets in the content folder.</summary>
public sealed record GameplaySortParams
{
    public required int BoosterUndoGainFromAd { get; init; }

    public required int BoosterHintGainFromAd { get; init; }

    public required int BoosterTubeGainFromAd { get; init; }

    /// <summary>The first classic level that pays coins.</summary>
    public required int CoinsRewardLevelClassicStart { get; init; }

    public required int CoinsRewardLevelClassic { get; init; }

    public required int CoinsRewardLevelClassicHard { get; init; }

    public required int CoinsExtraRewardForClassicLevelCompleted { get; init; }

    public required int CoinsExtraRewardForClassicLevelStartLevel { get; init; }

    public required int CoinsExtraRewardForClassicLevelFrequency { get; init; }

    public required int CoinsExtraRewardForShopButton { get; init; }

    /// <summary>The seconds between two uses of the shop's extra-coins button.</summary>
    public required int CoinsExtraRewardForShopButtonDelay { get; init; }

    public required int CoinsRewardLevelSpecial { get; init; }

    /// <summary>The first classic level that is followed by a special level.</summary>
    public required int SpecialLevelStartingLevel { get; init; }

    public required int SpecialLevelStartingLevelFrequency { get; init; }

    public required SortController.TutorialLevel[] TutorialLevels { get; init; }

    public required int CoinsForFirstShopPurchaseTutorial { get; init; }

    public required int RateAppLevel { get; init; }

    /// <summary>How many moves over par cost one star.</summary>
    public required int StarLossValue { get; init; }

    /// <summary>The moves added to a level's par each time it is replayed for stars.</summary>
    public required int StarReplayBoostMoves { get; init; }

    /// <summary>The level of the star gauge's tutorial. Without one it is 0, so the gauge is always there.</summary>
    public int StarGaugeUnlockedLevelNumber =>
        Array.Find(TutorialLevels, level => level.TutorialType == SortController.TutorialTypes.StarGauge).LevelNumber;

    public static GameplaySortParams Load() =>
        ContentJson.Load("config/gameplay.json", ContentTypes.Default.GameplaySortParams);

    public bool IsNextLevelASpecialLevel(int lastCompletedClassicLevelNumber) =>
        IsDue(lastCompletedClassicLevelNumber, SpecialLevelStartingLevel, SpecialLevelStartingLevelFrequency);

    public int GetCoinsExtraRewardForClassicLevel(int levelNumber) =>
        IsDue(levelNumber, CoinsExtraRewardForClassicLevelStartLevel, CoinsExtraRewardForClassicLevelFrequency)
            ? CoinsExtraRewardForClassicLevelCompleted
            : 0;

    private static bool IsDue(int levelNumber, int start, int frequency) =>
        levelNumber == start || (levelNumber > start && frequency != 0 && (levelNumber - start) % frequency == 0);
}
