using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Korva.Analytics;
using Korva.Analytics.RemoteConfig;
using Korva.Connect.Progression;
using Korva.Connect.Progression.Serialization;
using Korva.Engine.Storage;

namespace Korva.Lumiva.Tests.Gameplay;

/// <summary>
/// The stored documents are written by generated code, and are byte for byte what the serializer's reflection writes
/// with the settings that each document has always had.
/// </summary>
public sealed class StoredJsonTests
{
    // Text that each escaping rule treats in its own way: quotes, markup, a line break, accents, an emoji, a separator.
    private const string Awkward = "\"Forêt\" <b>&amp;</b>\n\\ 宝石 💎 \u2028 end";

    private static readonly JsonSerializerOptions s_record = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonSerializerOptions s_network = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
    };

    [Fact]
    public void A_full_save_is_written_as_reflection_writes_it()
    {
        using var game = Player.Launch(level: 12);
        var save = FullRecord();
        UserSettingsManager.MuteMusic(false);
        UserSettingsManager.MuteSFX(true);
        UserSettingsManager.EnableNotifications(true);
        UserSettingsManager.EnableHapticFeedback(false);
        var user = AWSManager.Instance.UserData;
        user.NewSession();
        user.UpdateRemoteConfig(new() { [Awkward] = new(Awkward, "remote"), ["plain"] = new(null, null) });
        AWSManager.AttributionData[Awkward] = Awkward;
        var logged = new AWSEvent(user, "custom", Awkward, 1234, [KorvaAnalytics.Parameter(Awkward, Awkward)]);

        foreach (var target in Enum.GetValues<JsonSerializationTarget>())
        {
            var marked = new JsonPropertiesResolver(target, serialize: true, new DefaultJsonTypeInfoResolver());
            var reflected = new JsonSerializerOptions(s_record) { TypeInfoResolver = marked };
            Assert.Equal(JsonSerializer.Serialize(save, reflected), UserProgressionManager.Serialize(save, target));
        }

        var settings = JsonSerializer.Serialize(new UserSettingsManager.UserSettings(false, true, true, true));
        Assert.Equal(settings, Prefs.GetString(UserSettingsManager.PlayerPrefsKey));
        Assert.Equal(JsonSerializer.Serialize(user, s_network), Prefs.GetString(AWSUserData.PlayerPrefsKey));
        Assert.Equal(ReflectedParts(logged, user).ToJsonString(), logged.Payload.ToJsonString());
        Assert.Empty(game.Host.Problems);
    }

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

    /// <summary>The event with the parts that it serializes replaced by what reflection makes of them.</summary>
    private static JsonObject ReflectedParts(AWSEvent logged, AWSUserData user)
    {
        var payload = logged.Payload.DeepClone().AsObject();
        payload["attribution"] = JsonSerializer.SerializeToNode(AWSManager.AttributionData);
        payload["remote_config"] = JsonSerializer.SerializeToNode(user.RemoteConfig);
        return payload;
    }
}
