using System.Text.Json.Nodes;
using Korva.Connect.Progression;

namespace Korva.Lumiva;

/// <summary>Upgrades saves from before schema versions existed: their coins become the starting coins.</summary>
public readonly struct UserProgressionDataUpgrader : IUserProgressionDataUpgrader
{
    public void UpgradePayload(int initialVersion, JsonObject payload)
    {
        if (initialVersion != 0)
            return;

        EngineLog.Info($"!!! Upgrading from game version 0.1 or 0.2: {initialVersion}");
        if (payload[nameof(UserProgressionData.UserVault)] is not { } vault)
            return;

        try
        {
            var start = GameFlowManager.GetUserVaultAtStart().GetUserVaultContent();
            vault[nameof(start.GoldCoinsCount)] = start.GoldCoinsCount;
        }
        catch (Exception exception)
        {
            // The message may repeat a piece of the save.
            EngineLog.Error($"Error while upgrading Vault to 0.2.1+:{OutsideText.Quote(exception.Message)}");
        }
    }
}
