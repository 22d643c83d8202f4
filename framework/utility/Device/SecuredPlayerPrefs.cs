/*
 * Passes each call to the current host's key store, where flags are texts that share their keys
 * with the strings.
 */
using Korva.Engine.Storage;

namespace Korva.Utility;

/// <summary>Texts and flags kept apart from the ordinary preferences. An unknown key reads as empty.</summary>
public static class SecuredPlayerPrefs
{
    /// <summary>
    /// Looked up on every call, so no store outlives a change of host.
    /// </summary>
    private static KeyStore Store => Host.Current.KeyStore;

    public static string GetString(string key) => Store.GetData(key);

    public static void SetString(string key, string value) => Store.SaveData(key, value);

    public static void DeleteKey(string key) => Store.DeleteData(key);

    public static string GetSharedString(string key) => Store.GetSharedData(key);

    public static void SetSharedString(string key, string value) => Store.SaveData(key, value);

    /// <summary>
    /// The match is exact: "True", "1" or an unknown key's empty text reads as false.
    /// </summary>
    public static bool GetBool(string key) => GetString(key) == "true";

    public static void SetBool(string key, bool value) => SetString(key, value ? "true" : "false");
}
