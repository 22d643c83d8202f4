using Korva.Connect.Progression;

namespace Korva.Lumiva;

/// <summary>Makes a new player's record for the progression store.</summary>
public readonly struct UserProgressionDataFactory : IUserProgressionDataFactory
{
    public Type TypeToDeserialize => typeof(UserProgressionData);

    public AUserProgressionData Empty() =>
        new UserProgressionData { UserVault = GameFlowManager.GetUserVaultAtStart().GetUserVaultContent() };

    /// <summary>The record on this device always wins over a remote one.</summary>
    public AUserProgressionData Merge(AUserProgressionData local, AUserProgressionData remote) => local;
}
