namespace Korva.Lumiva;

// The states of a session, what it reports and what it is given.
public sealed partial class GameplaySort
{
    /// <summary>Where a session is in its life. A pause is not a state: it can come in any of them.</summary>
    public enum States
    {
        None = 0,
        WaitingForGameplayToStart = 1,
        Spawning = 2,
        Playing = 3,
        GameWonAndWaitingForAnimation = 4,
        GameWon = 5,
        GameStopped = 6,
    }

    /// <summary>Why a level ended. It cannot be lost.</summary>
    public enum GameEndedReasons
    {
        None = 0,
        Win = 1,
    }

    /// <summary>What the game screen hears of its session.</summary>
    public interface IGameplayEvents
    {
        void OnGameplayStartAnimationsAreCompleted();

        /// <summary>A booster slot is asked for: pay, then call <see cref="ApplyBoosterTubeAdd"/>.</summary>
        void OnBoosterTubeAdd();

        void OnGameplayWinLose(GameEndedReasons reason);
    }

    /// <summary>What a running tutorial hears of the player's taps.</summary>
    public interface ITutorialEvents
    {
        /// <param name="stackIndex"><see cref="NoStack"/> when the selection is dropped.</param>
        void OnStackSelected(int stackIndex);

        void OnObjectAddedToStack(int stackIndex);

        void OnObjectAddedToStackAnimEnded(int stackIndex);
    }

    /// <summary>The level to play and the view to play it in.</summary>
    public sealed class GameplaySortParams : GameParams
    {
        public required SlotsView SlotsView { get; init; }

        public required Level Level { get; init; }

        public bool SkipStartAnimations { get; init; }
    }
}
