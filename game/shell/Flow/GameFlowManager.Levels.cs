/*
 * Reads the player's current level from UserProgression and writes the step to the next one. Two
 * things in the record drive it: the current type and number, and the last completed number kept
 * per type. Launches use the first, and MoveToLevelAfterLastCompleted sets it to one past the
 * second. A finished level must therefore be recorded as completed before the move that counts on
 * from it.
 */
using Korva.Analytics;
using Korva.Engine.Timing;

namespace Korva.Lumiva;

// Which level is the current one, and how the record moves on from it.
public sealed partial class GameFlowManager
{
    public static Level.Types GetCurrentLevelType() =>
        UserProgression.GetCurrentLevelType() is var type and not Level.Types.None ? type : Level.Types.Classic;

    /// <summary>
    /// A classic number of 0 reads as 1, so a record without a level starts at level 1. Special
    /// numbers pass unchanged, and other types, such as Daily, give -1.
    /// </summary>
    public static int GetCurrentLevelNumber() => (GetCurrentLevelType(), UserProgression.GetCurrentLevelNumber()) switch
    {
        (Level.Types.Classic, 0) => 1,
        (Level.Types.Classic or Level.Types.Special, var number) => number,
        _ => -1,
    };

    public static KorvaAnalyticsEvents.LevelType GetCurrentLevelTypeForAnalytics() => GetCurrentLevelType() switch
    {
        Level.Types.Daily => KorvaAnalyticsEvents.LevelType.Daily,
        Level.Types.Special => KorvaAnalyticsEvents.LevelType.Special,
        _ => KorvaAnalyticsEvents.LevelType.Classic,
    };

    public static void SetClassicLevelCompletedAndAdvanceToTheNextClassic()
    {
        // Read before the writes, because SetCurrentLevel changes what it returns. With 0 stored,
        // level 1 is recorded as completed and 2 becomes current.
        var number = GetCurrentLevelNumber();
        UserProgression.SetLastLevelCompleted(Level.Types.Classic, number);
        UserProgression.SetCurrentLevel(Level.Types.Classic, number + 1);
    }

    public static void SetNextLevelToNextSpecial() => MoveToLevelAfterLastCompleted(Level.Types.Special);

    /// <summary>The skipped level counts as completed, so it is never offered again.</summary>
    public static void SkipNextSpecialLevel()
    {
        // Only the completed mark moves; the current level stays as it was. With 4 last completed,
        // 5 is marked and the next special level is 6.
        var last = UserProgression.GetLastLevelCompleted(Level.Types.Special);
        UserProgression.SetLastLevelCompleted(Level.Types.Special, last + 1);
        EngineLog.Info($"skipping special level:{last}");
    }

    public static void SetSpecialLevelCompletedAndContinueWithNextClassic()
    {
        // The current number belongs to the special level only until the next line makes a classic
        // level current, so this must come first.
        UserProgression.SetLastLevelCompleted(Level.Types.Special, GetCurrentLevelNumber());
        MoveToLevelAfterLastCompleted(Level.Types.Classic);
    }

    public static void StartFlow_GameStartOrReload(bool skipGameStartAnimation)
    {
        AnalyticsUtils.Context.Init();
        SortController.LaunchLevel(
            GetCurrentLevelType(), GetCurrentLevelNumber(), isRestart: false, skipGameStartAnimation);
    }

    public static void StartFlowRestartGame()
    {
        FlowAnalytics.LogClick(KorvaAnalyticsEvents.LogRestartClick, "restart");
        SortController.LaunchLevel(
            GetCurrentLevelType(), GetCurrentLevelNumber(), isRestart: true, skipGameStartAnimation: false);
    }

    /// <summary>Prepares the rating dialog as the review level begins, and shows it when that level is won.</summary>
    public static void ManageReviewPopups(int levelNumber, bool isBeginingOfLevel)
    {
        if (levelNumber != Instance.Tunables.RateAppLevel)
            return;

        Instance.StartRoutine(
            isBeginingOfLevel ? ReviewUtils.GetPreWarmReviewRequestRoutine() : ReviewUtils.GetReviewRequestRoutine());
    }

    private static void MoveToLevelAfterLastCompleted(Level.Types type) =>
        UserProgression.SetCurrentLevel(type, UserProgression.GetLastLevelCompleted(type) + 1);

    private static void LaunchCurrentLevelBehindPopups() =>
        SortController.DismissAnythingThenLaunchLevel(GetCurrentLevelType(), GetCurrentLevelNumber());
}
