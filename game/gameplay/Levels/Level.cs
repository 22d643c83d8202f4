/*
 * Joins a level's entry, its board of slots and its saved progress in one object, and passes most
 * calls straight on to one of them. CreateNewLevel is the way in: it vets the saved progress, then
 * the private constructor sets the slots up for the level's stacks. The board still has to be
 * filled by FillWithStartingLevelData. A pour then goes through CanSwap, CreateSlotsSwap and
 * ExecuteSwap on the slots. UpdateProgress has to run before the progress is stored, as
 * LevelsManager.SaveLevelProgress does.
 */
namespace Korva.Lumiva;

/// <summary>A level being played, or shown on a popup: its entry, its rules engine and its saved progress.</summary>
public sealed partial class Level
{
    private readonly GameLevel _gameLevel;
    private readonly LevelProgress _levelProgress;
    private readonly Slots<Slot> _slots = new();

    /// <summary>
    /// The order matters: a new LevelProgress is handed this half-built level, so the entry, type
    /// and number are set before it. The slots are initialised only afterwards, so the
    /// LevelProgress constructor cannot rely on the board.
    /// </summary>
    private Level(GameLevel gameLevel, Types type, int levelNumber, LevelProgress? progress)
    {
        _gameLevel = gameLevel;
        Type = type;
        LevelNumber = levelNumber;
        _levelProgress = progress ?? new LevelProgress(this);
        _slots.Init(LevelData.StacksConfig);
    }

    /// <summary>The kinds of level, saved by number. Popups show levels of kind UI, which are never saved.</summary>
    public enum Types
    {
        None = 0,
        Classic = 1,
        Special = 2,
        Daily = 3,
        UI = 4,
    }

    public int LevelNumber { get; }

    public Types Type { get; }

    public LevelData LevelData => _gameLevel.LevelData;

    public bool IsHidden => _gameLevel.IsHidden;

    public bool IsHard => _gameLevel.IsHard;

    public bool IsHintUnlocked => _levelProgress.IsHintUnlocked;

    /// <summary>
    /// Builds a level whose slots are still to be filled. Its progress is always safe to replay: saved moves and
    /// unlocks that do not fit the level are dropped, as a restart drops them.
    /// </summary>
    public static Level CreateNewLevel(
        GameLevel gameLevel, Types type, int levelNumber, LevelProgress? progress, bool isRestart)
    {
        // A restart skips the check because its progress is reset anyway, and null progress has
        // nothing to check. One bad move is enough to make the whole progress unfit, for instance
        // a pour into stack 6 of a level with five stacks.
        var isUnfit = !isRestart && progress is not null && !SavedPlay.Fits(gameLevel, progress);
        if (isUnfit)
            EngineLog.Warning($"The saved progress does not fit {type} level {levelNumber}, which starts afresh.");
        // The reset changes the object passed in, which for a classic or special level is the one
        // the player's record holds. Nothing is saved here, so the stored save keeps the old moves
        // until the record is next saved.
        if (isRestart || isUnfit)
            progress?.ResetForNewGameplaySession();
        return new Level(gameLevel, type, levelNumber, progress);
    }

    public void FillWithStartingLevelData() => _slots.FillWithStartingLevelData(LevelData, IsHidden);

    /// <summary>
    /// Works on the entry's LevelData, not on the slots; it is FillWithStartingLevelData that hands
    /// LevelData to the board.
    /// </summary>
    public void ForceLevelDataValuesForHint(Level levelToBePlayed) =>
        LevelData.HackStacksStartColorsWithHintValues(levelToBePlayed.LevelData);

    public Slots<Slot> GetSlots() => _slots;

    /// <summary>
    /// Hands out the live object, not a copy. Once saved, the record holds this same instance, so
    /// later changes to it show there too.
    /// </summary>
    public LevelProgress GetLevelProgressTMP() => _levelProgress;

    public int GetBoosterStackCount() => LevelData.StacksConfig.GetBoosterStacksCount();

    /// <summary>
    /// Goes by the level's configuration, whereas IsStackLockedBooster asks the board about its
    /// present state.
    /// </summary>
    public bool IsBoosterStack(int stackIndex) =>
        LevelData.StacksConfig.GetStackData(stackIndex).Type == StacksConfig.StackTypes.Booster;

    public void UnlockHint() => _levelProgress.UnlockHint();

    public int GetStarsReplayBoost() => _levelProgress.StarsReplayBoost;

    public int SetStarsReplayBoost(int count) => _levelProgress.StarsReplayBoost = count;

    public void UpdateProgress() => _levelProgress.Update(this);

    public void StartAnalyticsSession(long startTime) => _levelProgress.StartNewAnalyticsSession(startTime);

    public void StopAnalyticsSession(long endTime) => _levelProgress.StopAnalyticsSession(endTime);

    public void AnalyticsAddRestart() => _levelProgress.AddRestart();

    public void AnalyticsAddBoosterUndoUsed() => _levelProgress.AddBoosterUndoUsed();

    public void AnalyticsAddBoosterHintUsed() => _levelProgress.AddBoosterHintUsed();

    public void AnalyticsAddBoosterStackUsed() => _levelProgress.AddBoosterStackUsed();

    public LevelProgress.AnalyticsDatas GetLevelProgressAnalyticsDataCopy() => _levelProgress.AnalyticsData;

    /// <summary>
    /// With saveProgress false only the board changes and the progress is not told of the unlock.
    /// With true the progress is told first, while the board still has the slot locked.
    /// </summary>
    public void UnlockOneBoosterSlot(int stackIndex, bool saveProgress)
    {
        if (saveProgress)
            _levelProgress.UnlockBoosterStack(this, stackIndex);
        _slots.UnlockOneBoosterSlot(stackIndex);
    }

    public bool IsStackCompleted(int stackIndex) => _slots.IsStackCompleted(stackIndex);

    public bool IsStackEmpty(int stackIndex) => _slots.IsStackEmpty(stackIndex);

    public bool IsStackLockedBooster(int stackIndex) => _slots.IsStackLockedBooster(stackIndex);

    public int GetLockedSlotCount(int stackIndex) => _slots.GetLockedSlotCount(stackIndex);

    public bool IsGameWon() => _slots.IsGameWon();

    public bool IsAnyStackLockedByAnimation() => _slots.IsAnyStackLockedByAnimation();

    public bool IsStackLockedByAnimation(int stackIndex) => _slots.IsStackLockedByAnimation(stackIndex);

    public void LockStackByAnimation(int stackIndex, bool locked) => _slots.LockStackByAnimation(stackIndex, locked);

    public Slot.Select CreateSlotsSelect(int stackIndex) => _slots.CreateSlotsSelect(stackIndex);

    public bool CanSwap(int srcStackIndex, int dstStackIndex) => _slots.CanSwap(srcStackIndex, dstStackIndex);

    public Slot.Swap CreateSlotsSwap(int srcStackIndex, int dstStackIndex) =>
        _slots.CreateSlotsSwap(srcStackIndex, dstStackIndex);

    public void ExecuteSwap(Slot.Swap swap) => _slots.ExecuteSwap(swap, disableAnimations: false);

    public void StartUndoRecording() => _slots.StartUndoRecording();

    public bool CanExecuteUndo() => _slots.CanExecuteUndo();

    public Slot.Swap ExecuteUndo() => _slots.ExecuteUndo(disableAnimations: false);

    /// <summary>
    /// LevelsManager.GetStarScore takes this as the number of moves made when it compares them with
    /// par.
    /// </summary>
    public int GetUndoCount() => _slots.GetUndoCount();

    public Slot.Swap[]? GetUndoBuffer() => _slots.GetUndoBuffer();
}
