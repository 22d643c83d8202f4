namespace Korva.Engine.Storage;

/// <summary>The current host's key-value store. The host flushes it on pause, on focus loss and on quit.</summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    private static KeyValueStore Store => Host.Current.Prefs;

    public static bool Has(string key) => Store.Has(key);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void Delete(string key) => Store.Delete(key);

    /// <inheritdoc cref="KeyValueStore.KeepAside"/>
    public static string KeepAside(string key) => Store.KeepAside(key);

    /// <inheritdoc cref="KeyValueStore.GetBackupString"/>
    public static string? GetBackupString(string key) => Store.GetBackupString(key);

    /// <inheritdoc cref="KeyValueStore.Flush"/>
    public static bool Flush() => Store.Flush();
}
