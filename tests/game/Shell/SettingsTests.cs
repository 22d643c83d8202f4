/*
 * Checks how the player's settings, the build configuration and the frame-rate label behave at
 * their edges. A TestHost is opened before anything touches Prefs or Resources, and the seeded
 * text is in place before UserSettingsManager.Initialize or BuildConfig reads it. The expected
 * values double as a list of the defaults.
 */
using Korva.Engine.Storage;

namespace Korva.Lumiva.Tests.Shell;

public sealed class SettingsTests
{
    /// <summary>
    /// An absent entry, an empty object, cut-off JSON and the JSON literal null all lead to music
    /// muted and effects audible. The last case has a readable value for effects but none for
    /// music, and there music counts as not muted.
    /// </summary>
    [Theory]
    [InlineData(null, true, false)]
    [InlineData("{}", true, false)]
    [InlineData("{\"SfxMuted\":tr", true, false)]
    [InlineData("null", true, false)]
    [InlineData("{\"SfxMuted\":true}", false, true)]
    public void Missing_or_unreadable_settings_are_those_of_a_first_launch(string? stored, bool music, bool sfx)
    {
        using var host = new TestHost();
        // A null case writes nothing, so the key is really absent rather than present with an
        // empty value.
        if (stored is not null)
            Prefs.SetString(UserSettingsManager.PlayerPrefsKey, stored);

        UserSettingsManager.Initialize();

        Assert.Equal((music, sfx), (UserSettingsManager.IsMusicMuted, UserSettingsManager.IsSFXMuted));
    }

    [Fact]
    public void A_changed_setting_survives_a_hard_kill_until_the_settings_are_cleared()
    {
        using var host = new TestHost();
        UserSettingsManager.Initialize();
        UserSettingsManager.MuteMusic(false);
        UserSettingsManager.EnableHapticFeedback(false);

        // The kill gives the game no orderly exit, so the two setters must have stored their
        // values by themselves.
        host.Relaunch(kill: true);
        UserSettingsManager.Initialize();

        // Key and JSON are spelled out because they are the stored format: renaming a property
        // would orphan settings already on devices. The haptic flag is inverted, so
        // EnableHapticFeedback(false) is stored as true.
        Assert.Equal(
            """{"MusicMuted":false,"SfxMuted":false,"NotificationsEnabled":false,"HapticFeedbackNotEnabled":true}""",
            Prefs.GetString("com.korva.lumiva.usersettings"));
        Assert.Equal((false, true), (UserSettingsManager.IsMusicMuted, UserSettingsManager.IsHapticFeedbackNotEnabled));
        UserSettingsManager.ClearUserSettings();
        Assert.Equal((true, false), (UserSettingsManager.IsMusicMuted, UserSettingsManager.IsHapticFeedbackNotEnabled));
    }

    [Theory]
    [InlineData("{}", "", "NA", "NoApiKey")]
    [InlineData("""{"AdUnits":{"rewarded":"r"},"amazon":{"app_id":"a"},"AWS":{"apiKey":"k"},"x":1}""", "r", "a", "k")]
    public void The_build_configuration_has_defaults(string file, string adUnit, string bidderId, string key)
    {
        using var host = new TestHost();
        Resources.Provide(BuildConfig.ResourcePath, () => file);

        Assert.Equal((adUnit, ""), (BuildConfig.RewardedAdUnitID, BuildConfig.BannerAdUnitID));
        Assert.Equal((bidderId, key), (BuildConfig.AmazonAppID, BuildConfig.AWSApiKey));
    }

    /// <summary>
    /// The cases sit on both sides of the borders: 59.5 and 60.49 round to 60, 60.5 already belongs
    /// above it.
    /// </summary>
    [Theory]
    [InlineData(60.5f, "60-x")]
    [InlineData(60.49f, "60")]
    [InlineData(59.5f, "60")]
    [InlineData(59.4f, "50-60")]
    [InlineData(9.99f, "10-")]
    public void A_frame_rate_falls_into_its_bucket(float fps, string bucket) =>
        Assert.Equal($"game:levelStartFps:{bucket}", AnalyticsUtils.GetFPSCategory(fps));
}
