using System.Text.Json;
using Korva.Engine.Storage;

namespace Korva.Connect;

/// <summary>
/// The signed-in player's name, address and birth gem, kept on the device so that showing them needs no back end.
/// Every access goes to the store. The instance members are named as they are stored.
/// </summary>
public sealed record UserProfile
{
    public const string PROFILE_KEY = "Korva.Connect.Profil";

    public static string Displayname
    {
        get => GetProfile().displayName ?? "";
        set
        {
            if (string.IsNullOrEmpty(value))
                EngineLog.Warning("New DisplayName is null or empty");
            Store(GetProfile() with { displayName = value });
        }
    }

    public static string Email
    {
        get => GetProfile().email ?? "";
        set => Store(GetProfile() with { email = value });
    }

    public static string BirthGemId
    {
        get => GetProfile().birthGemId ?? "";
        set => Store(GetProfile() with { birthGemId = value });
    }

    public string? displayName { get; init; } = "";
    public string? email { get; init; } = "";
    public string? birthGemId { get; init; } = "";

    /// <summary>A stored text that is no profile counts as an empty one.</summary>
    public static UserProfile GetProfile()
    {
        var stored = Prefs.GetString(PROFILE_KEY);
        try
        {
            return (stored == "" ? null : JsonSerializer.Deserialize(stored, ProfileJson.Default.UserProfile)) ?? new();
        }
        catch (JsonException)
        {
            return new();
        }
    }

    public static void ClearProfile() => Prefs.Delete(PROFILE_KEY);

    private static void Store(UserProfile profile) =>
        Prefs.SetString(PROFILE_KEY, JsonSerializer.Serialize(profile, ProfileJson.Default.UserProfile));
}
