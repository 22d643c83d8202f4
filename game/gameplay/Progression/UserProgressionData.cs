using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Korva.Connect.Progression;
using Korva.Engine.Device;

namespace Korva.Lumiva;

/// <summary>Everything that is saved about a player. Members are stored under these names, in this order.</summary>
[ProgressionSchemaVersion(1)]
public sealed class UserProgressionData : AUserProgressionData, IJsonOnDeserialized
{
    private UserVaultContent _userVault;

    /// <summary>How far the player got in the onboarding.</summary>
    public enum OnboardingProgress
    {
        None = 0,
        DonePart1 = 1,
    }

    /// <summary>The tutorials that the player has finished, one bit each.</summary>
    [Flags]
    public enum TutorialFlag
    {
        None = 0,
    }

    public OnboardingProgress OnboardingCompleted { get; set; }

    public int Guru { get; set; }

    public UserVaultContent UserVault
    {
        get => _userVault;
        set => _userVault = value;
    }

    /// <summary>Written by earlier versions of the game; only read to upgrade their saves.</summary>
    public int LastLevelNumberWon { get; set; }

    public Level.Types CurrentLevelType { get; set; }

    public int CurrentLevelNumber { get; set; }

    public int LastLevelCompletedClassic { get; set; }

    public int LastLevelCompletedSpecial { get; set; }

    /// <summary>In seconds of the play clock.</summary>
    public long CurrentLevelStartTime { get; set; }

    /// <summary>In Unix seconds.</summary>
    public long ShopExtraCoinsRewardLastTime { get; set; }

    public Level.LevelProgress? CurrentClassiclevelProgress { get; set; }

    public Level.LevelProgress? CurrentSpecialLevelProgress { get; set; }

    /// <summary>In Unix seconds.</summary>
    public long MinimalDateTimeToAskForReview { get; set; }

    public TutorialFlag TutorialFlags { get; set; }

    public string FirstLaunchVersion { get; set; } = AppInfo.Version;

    public List<ShopItem.AcquiredItem> AcquiredShopItems { get; set; } = [];

    public string CurrentTheme { get; set; } = "";

    /// <summary>The vault itself rather than a copy, for changing it in place.</summary>
    [JsonIgnore]
    public ref UserVaultContent UserVaultRef => ref _userVault;

    [JsonIgnore]
    public bool IsDirty { get; private set; }

    public void SetDirty() => IsDirty = true;

    void IJsonOnDeserialized.OnDeserialized() => SaveRepair.Apply(this);

    protected override IJsonTypeInfoResolver JsonTypes() => ProgressionJson.Default;

    /// <summary>What the player owns: coins, boosters and stars.</summary>
    public record struct UserVaultContent(
        int GoldCoinsCount, int BoosterUndoCount, int BoosterHintCount, int BoosterTubeCount, int StarsCount)
    {
        public static UserVaultContent GetEmptyCopy() => default;
    }
}
