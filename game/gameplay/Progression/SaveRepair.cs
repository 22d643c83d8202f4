namespace Korva.Lumiva;

/// <summary>
/// Brings a record that was just read back within what the game can have written, so that a damaged value costs the
/// player that value and nothing else. Saved moves are checked against their level by <see cref="SavedPlay"/>.
/// </summary>
internal static class SaveRepair
{
    // Far beyond any real player, and far enough from the limits of their types to go on counting.
    private const int MaxCount = 1_000_000_000;
    private const long MaxSeconds = 100_000_000_000;

    public static void Apply(UserProgressionData data)
    {
        RepairVault(ref data.UserVaultRef);
        RepairCurrentLevel(data);
        RepairProgress(data.CurrentClassiclevelProgress);
        RepairProgress(data.CurrentSpecialLevelProgress);
        data.CurrentLevelStartTime = Seconds(data.CurrentLevelStartTime);
        data.ShopExtraCoinsRewardLastTime = Seconds(data.ShopExtraCoinsRewardLastTime);
        data.MinimalDateTimeToAskForReview = Seconds(data.MinimalDateTimeToAskForReview);
        data.FirstLaunchVersion ??= "";
        data.CurrentTheme ??= "";
        data.AcquiredShopItems ??= [];
        data.AcquiredShopItems.RemoveAll(item => item.Id is null);
    }

    private static void RepairVault(ref UserProgressionData.UserVaultContent vault) => vault = new(
        Count(vault.GoldCoinsCount),
        Count(vault.BoosterUndoCount),
        Count(vault.BoosterHintCount),
        Count(vault.BoosterTubeCount),
        Count(vault.StarsCount));

    private static void RepairCurrentLevel(UserProgressionData data)
    {
        data.LastLevelNumberWon = Count(data.LastLevelNumberWon);
        data.LastLevelCompletedClassic = Count(data.LastLevelCompletedClassic);
        data.LastLevelCompletedSpecial = Count(data.LastLevelCompletedSpecial);

        var isPlayable = (data.CurrentLevelType, data.CurrentLevelNumber) is
            (Level.Types.None or Level.Types.Classic, >= 0 and <= MaxCount)
            or (Level.Types.Special, >= 1 and <= MaxCount);
        if (isPlayable)
            return;

        data.CurrentLevelType = Level.Types.Classic;
        data.CurrentLevelNumber = data.LastLevelCompletedClassic + 1;
    }

    private static void RepairProgress(Level.LevelProgress? progress)
    {
        if (progress is null)
            return;

        var counters = progress.AnalyticsData;
        progress.StarsReplayBoost = Count(progress.StarsReplayBoost);
        progress.AnalyticsData = new(
            Count(counters.BoosterUndoUsedCount),
            Count(counters.BoosterHintUsedCount),
            Count(counters.BoosterStackUsedCount),
            Count(counters.RestartUsedCount),
            Seconds(counters.SessionStartTime),
            Count(counters.TotalSecPlayed),
            Count(counters.MovesCount));
    }

    private static int Count(int value) => Math.Clamp(value, 0, MaxCount);

    private static long Seconds(long value) => value is >= 0 and <= MaxSeconds ? value : 0;
}
