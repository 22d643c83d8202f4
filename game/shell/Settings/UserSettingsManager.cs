/*
 * Keeps the player's switches as one immutable record in the host's state and mirrors it to Prefs
 * as JSON. Initialize must run before any change: each setter copies the record in memory with one
 * switch altered, and Save stores the whole copy. Before that the record is all false, and saving
 * it would overwrite the stored switches.
 */
using System.Text.Json;
using Korva.Audio;
using Korva.Engine.Storage;

namespace Korva.Lumiva;

/// <summary>The player's switches. Every change is saved at once.</summary>
public static class UserSettingsManager
{
    public const string PlayerPrefsKey = "com.korva.lumiva.usersettings";

    private const string NothingStored = "{}";

    public static bool IsMusicMuted => Settings.MusicMuted;

    public static bool IsSFXMuted => Settings.SfxMuted;

    public static bool IsNotificationsEnabled => Settings.NotificationsEnabled;

    public static bool IsHapticFeedbackNotEnabled => Settings.HapticFeedbackNotEnabled;

    private static UserSettings Settings => Host.State<State>().Settings;

    /// <summary>
    /// Music starts muted only when Read gives null, for nothing stored or unreadable text. A
    /// stored record that merely lacks MusicMuted reads as unmuted.
    /// </summary>
    public static void Initialize() => Host.State<State>().Settings = Read() ?? new UserSettings { MusicMuted = true };

    public static void MuteMusic(bool value)
    {
        AudioManager.SetMusicVolume(value ? 0 : 1);
        Save(Settings with { MusicMuted = value });
    }

    public static void MuteSFX(bool value)
    {
        AudioManager.SetSFXVolume(value ? 0 : 1);
        Save(Settings with { SfxMuted = value });
    }

    public static void EnableNotifications(bool value) => Save(Settings with { NotificationsEnabled = value });

    /// <summary>
    /// The switch is stored inverted, so a record lacking it leaves haptic feedback on.
    /// </summary>
    public static void EnableHapticFeedback(bool value) => Save(Settings with { HapticFeedbackNotEnabled = !value });

    public static void ClearUserSettings()
    {
        Prefs.Delete(PlayerPrefsKey);
        Prefs.Flush();
        // Reads Prefs again, so the deletion must come first; with the key gone, the defaults
        // return.
        Initialize();
    }

    private static UserSettings? Read()
    {
        var text = Prefs.GetString(PlayerPrefsKey, NothingStored);
        try
        {
            // The placeholder is compared before parsing, since "{}" would otherwise deserialize
            // to an all-false record and lose the muted-music default.
            return text == NothingStored ? null : JsonSerializer.Deserialize(text, SettingsJson.Default.UserSettings);
        }
        catch (JsonException)
        {
            EngineLog.Warning("The stored settings cannot be read; starting with the defaults.");
            // Called before returning the defaults, because the next Save writes to this same key.
            Prefs.KeepAside(PlayerPrefsKey);
            return null;
        }
    }

    private static void Save(UserSettings settings)
    {
        Host.State<State>().Settings = settings;
        Prefs.SetString(PlayerPrefsKey, JsonSerializer.Serialize(settings, SettingsJson.Default.UserSettings));
        Prefs.Flush();
    }

    /// <summary>The stored record. A member that the stored text lacks is false.</summary>
    public readonly record struct UserSettings(
        bool MusicMuted, bool SfxMuted, bool NotificationsEnabled, bool HapticFeedbackNotEnabled);

    private sealed class State
    {
        public UserSettings Settings { get; set; }
    }
}
