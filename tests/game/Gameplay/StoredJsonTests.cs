using Korva.Connect.Progression;
using Korva.Connect.Progression.Serialization;

namespace Korva.Lumiva.Tests.Gameplay;

/// <summary>The stored record reads back whole, for every target, through the game's generated code.</summary>
public sealed class StoredJsonTests
{
    // Text that each escaping rule treats in its own way: quotes, markup, a line break, accents, an emoji, a separator.
    private const string Awkward = "\"Forêt\" <b>&amp;</b>\n\\ 宝石 💎 \u2028 end";

    [Fact]
    public void A_full_save_reads_back_whole()
    {
        using var game = Player.Launch(level: 12);
        var save = FullRecord();

        foreach (var target in Enum.GetValues<JsonSerializationTarget>())
        {
            var text = UserProgressionManager.Serialize(save, target);
            var read = UserProgressionManager.Deserialize(text, target);
            Assert.Equal(text, UserProgressionManager.Serialize(read!, target));
        }
    }

    /// <summary>A record with every member set to something other than what a new player has.</summary>
    private static UserProgressionData FullRecord()
    {
        var level = new Level.LevelProgress
        {
            Version = 2,
            LevelNumber = 12,
            Hash = 3,
            Moves = [new Slot.Swap(0, 1, 2, 3, 2, 1, 2), new Slot.Swap(4, 0, 1, 2, 1, -1, 0)],
            UnlockedStacks = [1, 0],
            IsHintUnlocked = true,
            StarsReplayBoost = 4,
            AnalyticsData = new(1, 2, 3, 4, 5, 6, 7),
        };
        return new UserProgressionData
        {
            OnboardingCompleted = UserProgressionData.OnboardingProgress.DonePart1,
            Guru = 1,
            UserVault = new(640, 3, 2, 1, 90),
            LastLevelNumberWon = 11,
            CurrentLevelType = Level.Types.Special,
            CurrentLevelNumber = 12,
            LastLevelCompletedClassic = 11,
            LastLevelCompletedSpecial = 2,
            CurrentLevelStartTime = 77,
            ShopExtraCoinsRewardLastTime = 1_700_000_000,
            CurrentClassiclevelProgress = level,
            CurrentSpecialLevelProgress = new Level.LevelProgress { LevelNumber = 2 },
            MinimalDateTimeToAskForReview = 1_800_000_000,
            TutorialFlags = (UserProgressionData.TutorialFlag)5,
            FirstLaunchVersion = Awkward,
            AcquiredShopItems = [new("ocean"), new(Awkward)],
            CurrentTheme = Awkward,
            UpdatedAt = new DateTimeOffset(2026, 2, 3, 4, 5, 6, 789, TimeSpan.FromHours(1)),
        };
    }
}
