using Korva.Connect.Progression;
using Korva.Lumiva;

namespace Korva.Harness;

/// <summary>Reaches the save without starting the game.</summary>
public static class SavedGame
{
    /// <summary>Loads the stored save, or starts a new one, as <see cref="UserProgression.Data"/>.</summary>
    public static void Load()
    {
        var (factory, upgrader) = (new UserProgressionDataFactory(), new UserProgressionDataUpgrader());
        UserProgressionManager.Init(factory, upgrader, "", UserProgression.PlayerPrefsKey, out _);
    }
}
