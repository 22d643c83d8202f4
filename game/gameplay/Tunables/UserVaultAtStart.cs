namespace Korva.Lumiva;

/// <summary>What a new player owns.</summary>
public sealed class UserVaultAtStart(UserProgressionData.UserVaultContent userVault)
{
    public static UserVaultAtStart Load() =>
        new(ContentJson.Load<UserProgressionData.UserVaultContent>("config/starting-vault.json"));

    public UserProgressionData.UserVaultContent GetUserVaultContent() => userVault;
}
