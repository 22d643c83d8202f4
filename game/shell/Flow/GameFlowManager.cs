namespace Korva.Lumiva;

/// <summary>
/// Decides which level is played, what a win pays and where the player goes next, and spends and grants boosters and
/// coins. The player's record is its only state. The static operations work on the scene's instance.
/// </summary>
public sealed partial class GameFlowManager : Component, ITemplated<GameFlowManager>
{
    public const int FULL_STARS = 3;

    public static Template<GameFlowManager> Template { get; } = new(nameof(GameFlowManager), Build);

    public static GameFlowManager Instance =>
        Host.State<State>().Instance ?? throw new InvalidOperationException("The scene has no game flow manager.");

    public required UserVaultAtStart UserVaultAtStart { get; init; }

    public required GameplaySortParams Tunables { get; init; }

    public static UserVaultAtStart GetUserVaultAtStart() => Instance.UserVaultAtStart;

    public static int GetStarLossValue() => Instance.Tunables.StarLossValue;

    public static int GetStarGaugeUnlockedLevelNumber() => Instance.Tunables.StarGaugeUnlockedLevelNumber;

    public static SortController.TutorialLevel[] GetTutorialInfo() => Instance.Tunables.TutorialLevels;

    protected override void OnWake() => Host.State<State>().Instance = this;

    private static GameFlowManager Build() => new SceneObject(nameof(GameFlowManager)).Add(new GameFlowManager
    {
        UserVaultAtStart = UserVaultAtStart.Load(),
        Tunables = GameplaySortParams.Load(),
    });

    private sealed class State
    {
        public GameFlowManager? Instance { get; set; }
    }
}
