/*
 * Reads the starting vault from a content file once per Load and hands that same object to each
 * caller of GetUserVaultContent.
 */
namespace Korva.Lumiva;

/// <summary>What a new player owns.</summary>
public sealed class UserVaultAtStart(UserProgressionData.UserVaultContent userVault)
{
    public static UserVaultAtStart Load() =>
        new(ContentJson.Load("config/starting-vault.json", ContentTypes.Default.UserVaultContent));

    public UserProgressionData.UserVaultContent GetUserVaultContent() => userVault;
}
