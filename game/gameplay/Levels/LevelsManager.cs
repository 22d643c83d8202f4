/*
 * Loads the four level files into a scene component and builds Level objects from them.
 * CreateLevel finds the saved progress for the kind of level, drops it if it belongs to another
 * number, looks up the entry and leaves the rest to Level.CreateNewLevel. Level numbers start at 1
 * and may run past the end of a list, where the lookups wrap round. The static methods need the
 * component to have woken, since OnWake is what sets Instance. Scores compare the moves made with
 * the level's par.
 */
namespace Korva.Lumiva;

/// <summary>
/// Holds the level lists: finds the level for a number, looping past the end of a list, builds it with its saved
/// progress, saves it and scores it. The static operations work on the scene's instance.
/// </summary>
public sealed class LevelsManager : Component, ITemplated<LevelsManager>
{
    /// <summary>
    /// Both the first level of the classic loop and its length, which makes 99 the last level it
    /// reaches.
    /// </summary>
    public const int START_LOOPING_LEVEL = 50;

    private const int FirstLoopedSpecialLevel = 5;

    public static Template<LevelsManager> Template { get; } = new(nameof(LevelsManager), Build);

    public static LevelsManager Instance =>
        Host.State<State>().Instance ?? throw new InvalidOperationException("The scene has no levels manager.");

    public required GameWorld GameWorldClassic { get; init; }

    public required GameWorld GameWorldSpecial { get; init; }

    public required GameLevel HintLevel { get; init; }

    public required GameLevel SpecialLevelPreview { get; init; }

    /// <summary>The classic list as it was at start-up.</summary>
    public GameWorld? BackupProdLevels { get; private set; }

    /// <summary>
    /// BackupProdLevels stays null until this runs, and Instance throws if the component has not
    /// woken yet.
    /// </summary>
    public static void Init() => Instance.BackupProdLevels = Instance.GameWorldClassic;

    /// <summary>A classic or special level; null for any other kind.</summary>
    public static Level? CreateLevel(Level.Types levelType, int levelNumber, bool isRestart) => levelType switch
    {
        Level.Types.Classic => CreateLevel_Classic(levelNumber, isRestart),
        Level.Types.Special => CreateLevel_Special(levelNumber, isRestart),
        _ => null,
    };

    public static Level CreateLevel_Classic(int levelNumber, bool isRestart)
    {
        // Progress for another number becomes null here, so the level starts with new progress.
        // The record keeps the old one until SaveLevelProgress replaces it.
        var progress = OnlyIfOfLevel(UserProgression.GetCurrentLevelProgress_Classic(), levelNumber);
        var gameLevel = GetGameLevel_Classic(levelNumber);
        return Level.CreateNewLevel(gameLevel, Level.Types.Classic, levelNumber, progress, isRestart);
    }

    public static Level CreateLevel_Special(int levelNumber, bool isRestart)
    {
        var progress = OnlyIfOfLevel(UserProgression.GetCurrentLevelProgress_Special(), levelNumber);
        var gameLevel = GetGameLevel_Special(levelNumber);
        return Level.CreateNewLevel(gameLevel, Level.Types.Special, levelNumber, progress, isRestart);
    }

    public static Level CreateLevel_Hint() => CreateDisplayLevel(Instance.HintLevel);

    public static Level CreateLevel_SpecialLevel() => CreateDisplayLevel(Instance.SpecialLevelPreview);

    /// <summary>Past the end of the list, levels 50 to 99 repeat; a shorter list repeats whole.</summary>
    public static GameLevel GetGameLevel_Classic(int levelNumber)
    {
        var world = Instance.GameWorldClassic;
        // The loop needs levels up to 99, hence the test for a list of at least 2 * 50 - 1. With
        // 120 levels, number 121 gives 50 + 21 = 71 and number 150 gives 50. With 60 levels,
        // number 61 goes to Cycle unchanged and gives level 1.
        var isLooping = levelNumber > world.LevelCount && world.LevelCount >= 2 * START_LOOPING_LEVEL - 1;
        return Cycle(world, isLooping ? START_LOOPING_LEVEL + levelNumber % START_LOOPING_LEVEL : levelNumber);
    }

    /// <summary>Past the end of the list, level 5 to the last but one repeat; a shorter list repeats whole.</summary>
    public static GameLevel GetGameLevel_Special(int levelNumber)
    {
        var world = Instance.GameWorldSpecial;
        // With 20 levels the loop is 15 long: number 21 gives level 5, 35 gives 19 and 36 gives 5
        // again, so level 20 is not repeated. A list of five or fewer leaves no loop, and testing
        // loopLength first also keeps the remainder from dividing by zero.
        var loopLength = world.LevelCount - FirstLoopedSpecialLevel;
        var pastTheEnd = levelNumber - world.LevelCount - 1;
        var isLooping = pastTheEnd >= 0 && loopLength > 0;
        return Cycle(world, isLooping ? FirstLoopedSpecialLevel + pastTheEnd % loopLength : levelNumber);
    }

    public static bool IsClassicLevelHard(int levelNumber) => GetGameLevel_Classic(levelNumber).IsHard;

    /// <summary>
    /// The progress is updated from the level before it is handed over, or the save would miss the
    /// latest play. Levels of other kinds are updated but not stored.
    /// </summary>
    public static void SaveLevelProgress(Level level)
    {
        level.UpdateProgress();
        if (level.Type == Level.Types.Classic)
            UserProgression.SaveLevelProgress_Classic(level.GetLevelProgressTMP());
        else if (level.Type == Level.Types.Special)
            UserProgression.SaveLevelProgress_Special(level.GetLevelProgressTMP());
    }

    /// <summary>Three stars up to par, two up to the star loss value above it, else one.</summary>
    public static int GetStarScore(Level level)
    {
        // The replay boost raises par. With a par of 10, a boost of 2 and a star loss value of 5,
        // 12 moves give three stars, 13 to 17 give two and 18 give one.
        var movesOverPar = level.GetUndoCount() - level.LevelData.MinSolverMoves - level.GetStarsReplayBoost();
        if (movesOverPar <= 0)
            return 3;

        return movesOverPar <= GameFlowManager.GetStarLossValue() ? 2 : 1;
    }

    /// <summary>
    /// With a star loss value of 5 this gives 10 for three stars, 5 for two and 0 for any other
    /// amount.
    /// </summary>
    public static int GetThresholdForLosingStars(int starsAmount) => starsAmount switch
    {
        3 => 2 * GameFlowManager.GetStarLossValue(),
        2 => GameFlowManager.GetStarLossValue(),
        _ => 0,
    };

    public static GameWorld GetGameWorld_Classic_DEBUG_AND_DEV() => Instance.GameWorldClassic;

    public static GameWorld GetGameWorld_Special_DEBUG_AND_DEV() => Instance.GameWorldSpecial;

    protected override void OnWake() => Host.State<State>().Instance = this;

    /// <summary>
    /// The classic and special lists must pass the rules for playable levels; the two popup boards
    /// only need to be well formed. A file that breaks a rule throws, and then no manager is built.
    /// </summary>
    private static LevelsManager Build() => new SceneObject(nameof(LevelsManager)).Add(new LevelsManager
    {
        GameWorldClassic = Load("levels/classic.json", LevelFile.ParseWorld),
        GameWorldSpecial = Load("levels/special.json", LevelFile.ParseWorld),
        HintLevel = Load("levels/hint.json", LevelFile.ParseDisplayLevel),
        SpecialLevelPreview = Load("levels/special-preview.json", LevelFile.ParseDisplayLevel),
    });

    /// <summary>
    /// The path doubles as the file name in error messages.
    /// </summary>
    private static T Load<T>(string path, Func<string, string, T> parse) =>
        ContentJson.Load(path, text => parse(path, text));

    /// <summary>
    /// Turns a number that starts at 1 into an index that starts at 0, wrapping at the end: in a
    /// list of 60, number 60 gives index 59 and number 61 gives index 0.
    /// </summary>
    private static GameLevel Cycle(GameWorld world, int levelNumber) =>
        world.GetLevel((levelNumber - 1) % world.LevelCount);

    /// <summary>
    /// Null progress compares as unequal to any number, so it needs no test of its own.
    /// </summary>
    private static Level.LevelProgress? OnlyIfOfLevel(Level.LevelProgress? progress, int levelNumber) =>
        progress?.LevelNumber == levelNumber ? progress : null;

    /// <summary>
    /// Null progress skips both the fit check and the reset, and the kind UI keeps
    /// SaveLevelProgress from storing the level.
    /// </summary>
    private static Level CreateDisplayLevel(GameLevel gameLevel) =>
        Level.CreateNewLevel(gameLevel, Level.Types.UI, levelNumber: 0, progress: null, isRestart: false);

    private sealed class State
    {
        public LevelsManager? Instance { get; set; }
    }
}
