/*
 * Drives one level through its states: CreateGameplaySort builds the session and its board,
 * starting the gameplay spawns the gems, and the spawn report makes it playable. A win passes
 * through GameWonAndWaitingForAnimation to GameWon, so that the report waits for the board.
 * Changes to the board go through the slots manager, which is found by way of the view. Besides
 * the state, two flags decide whether the player's orders count: one for paused interactions, one
 * for an ended level. Play time runs from StartPlayTime to BookPlayTimeAndSave, so whatever stops
 * the clock also saves the level.
 */
using Korva.Analytics;
using Korva.Components;
using Korva.Engine.Timing;

namespace Korva.Lumiva;

/// <summary>
/// One level being played: turns taps into moves, reports the win once the board has shown it, books the play time,
/// and saves the level after each change to it and whenever play pauses or stops.
/// </summary>
public sealed partial class GameplaySort : GameplayBase, SlotsManagerBase.IUIEvents
{
    public const int NoStack = -1;

    private IGameplayEvents? _gameplayEventsReceiver;
    private ITutorialEvents? _tutorialEventsHandler;
    private IScoreComponentEvents? _scoreComponentEvents;
    private GameplaySortParams? _gameParams;
    private bool _isInteractionPaused;
    private bool _isGameEnded;

    public static Template<GameplaySort> Template { get; } = new(nameof(GameplaySort), Build);

    public required ITemplate<LevelGfx> LevelGfxGemTemplate { get; init; }

    public States State { get; private set; }

    public Level Level => Params.Level;

    public SlotsManagerTube SlotsManager => Params.SlotsView.SlotsManager;

    public bool IsPlayingAndInteractable => State == States.Playing;

    public bool IsHardLevel => SlotsManager.IsHardLevel;

    public bool IsHiddenLevel => SlotsManager.IsHiddenLevel;

    /// <summary>
    /// Set by InitInternal. Level, SlotsManager and what builds on them throw until then, which is
    /// why code that can run earlier tests the field itself.
    /// </summary>
    private GameplaySortParams Params => _gameParams ?? throw new InvalidOperationException("There is no level yet.");

    /// <summary>
    /// Kept apart from State because interactions can be paused while the state stays Playing, for
    /// instance under a popup.
    /// </summary>
    private bool TakesOrders => !_isGameEnded && !_isInteractionPaused;

    public static GameplaySort CreateGameplaySort(IGameplayEvents eventReceiver, GameplaySortParams gameSortParams)
    {
        var session = Template.Instantiate();
        session._gameplayEventsReceiver = eventReceiver;
        session.Init(gameSortParams);
        return session;
    }

    public void RegisterScoreComponentEvents(IScoreComponentEvents scoreEvents) => _scoreComponentEvents = scoreEvents;

    public void UnRegisterScoreComponentEvents(IScoreComponentEvents scoreEvents) => _scoreComponentEvents = null;

    public void RegisterTutorialEvents(ITutorialEvents tutorialEvents) => _tutorialEventsHandler = tutorialEvents;

    public void UnRegisterTutorialEvents(ITutorialEvents tutorialEvents) => _tutorialEventsHandler = null;

    public bool CouldUseBoosterUndo() => TakesOrders && SlotsManager.CanExecuteUndo();

    public bool CouldUseBoosterHint() => TakesOrders && IsPlayingAndInteractable;

    public bool CouldUseRestart() => TakesOrders && IsPlayingAndInteractable;

    public void OnLevelWillRestart() => SlotsManager.OnLevelWillRestart();

    public void EnableStackInteractions(int stackIndex, bool enable) =>
        SlotsManager.EnableStackInteractions(stackIndex, enable);

    public void DisplayTutorialHandClickOnStack(int stackIndex, int slotIndex) =>
        SlotsManager.Tutorial_DisplayHandClickOn(stackIndex, slotIndex);

    public void HideTutorialHand() => SlotsManager.Tutorial_HideHand();

    public void DestroyTutorialHand() => SlotsManager.Tutorial_DestroyHand();

    /// <summary>
    /// Saves the level as it stands, with its play time up to now, and goes on counting the time. Each move, undo,
    /// unlock and paid hint saves, so that a game that is killed resumes where it was.
    /// </summary>
    public void SaveLevelInProgress()
    {
        // A start time of 0 means that the clock is not running. It has to be read before the
        // booking, which ends the counted stretch; without the test, a save during a pause would
        // start the clock again.
        var isCountingTime = Level.GetLevelProgressAnalyticsDataCopy().SessionStartTime != 0;
        BookPlayTimeAndSave();
        if (isCountingTime)
            StartPlayTime();
    }

    public void PauseInteractions()
    {
        // During the spawn the slots manager already has taps off, and OnSpawnAnimationCompleted
        // is what turns them on. The flag alone then makes TakesOrders false.
        if (State != States.Spawning)
            SlotsManager.EnableInteractions(false);
        _isInteractionPaused = true;
    }

    public void ResumeInteractions()
    {
        // Only a level in play gets its taps back. After a win the flag is cleared too, but
        // _isGameEnded still keeps TakesOrders false.
        if (State == States.Playing)
            SlotsManager.EnableInteractions(true);
        _isInteractionPaused = false;
    }

    public void OnSpawnAnimationCompleted()
    {
        // A report that arrives after the session was stopped, or after it was found already won,
        // must not put it back into Playing.
        if (State != States.Spawning)
            return;

        State = States.Playing;
        SlotsManager.EnableInteractions(true);
        UpdateUndoAvailableStatus();
        _gameplayEventsReceiver?.OnGameplayStartAnimationsAreCompleted();
    }

    protected override void InitInternal(GameParams gameParams)
    {
        // Must come first, as Params, Level and SlotsManager all read it. The created manager is
        // not kept here: it links itself to the view, where SlotsManager looks for it.
        _gameParams = (GameplaySortParams)gameParams;
        _isGameEnded = false;
        SlotsManagerTube.CreateSlotsManager(Object, this, Params.SlotsView, Level, LevelGfxGemTemplate);
        ShowBoosterTubeValues();
        State = States.WaitingForGameplayToStart;
    }

    protected override void StartGameplayInternal()
    {
        // The state has to change before the slots manager starts. With SkipStartAnimations the
        // spawn report comes back inside that call, and in any other state it would be ignored,
        // leaving the level unplayable.
        State = States.Spawning;
        StartPlayTime();
        SlotsManager.StartGameplay(Params.SkipStartAnimations);
        InitializeScore();
        this.StartRoutine(CheckWinConditionInCaseTheGameWasLoadedAlreadyWon());
    }

    protected override void PauseGameplayInternal()
    {
        if (State == States.Playing)
            BookPlayTimeAndSave();
        SlotsManager.PauseGameplay();
    }

    protected override void ResumeGameplayInternal()
    {
        if (State == States.Playing)
            StartPlayTime();
        SlotsManager.ResumeGameplay();
    }

    protected override void StopGameplayInternal()
    {
        // Set before the pause so that PauseGameplayInternal, which books only in Playing, leaves
        // the booking to the line after it. That one runs whatever the state was.
        State = States.GameStopped;
        PauseGameplay();
        BookPlayTimeAndSave();
        SlotsManager.StopGameplay();
    }

    protected override void OnAppPause(bool paused) => OnPlayerAway(paused);

    protected override void OnAppFocus(bool focused) => OnPlayerAway(!focused);

    protected override void OnAppQuit() => OnPlayerAway(true);

    private static GameplaySort Build() =>
        new SceneObject(nameof(GameplaySort)).Add(new GameplaySort { LevelGfxGemTemplate = LevelGfxGem.Template });

    private void OnPlayerAway(bool isAway)
    {
        // The application can lose focus before a level has been given, and Level would throw
        // then.
        if (_gameParams is null)
            return;

        if (isAway)
            BookPlayTimeAndSave();
        else
            StartPlayTime();
    }

    private void StartPlayTime() => Level.StartAnalyticsSession(GameTimeManager.Instance.Get());

    private void BookPlayTimeAndSave()
    {
        Level.StopAnalyticsSession(GameTimeManager.Instance.Get());
        LevelsManager.SaveLevelProgress(Level);
    }

    private void InitializeScore()
    {
        // The last value given is the three-star threshold plus the solver's moves plus the replay
        // boost: 5, 20 and 3 would make 28. A score component has to be registered before the
        // gameplay starts, or it misses this call.
        var threeStars = LevelsManager.GetThresholdForLosingStars(3);
        _scoreComponentEvents?.Initialize(
            LevelsManager.GetThresholdForLosingStars(1),
            LevelsManager.GetThresholdForLosingStars(2),
            threeStars,
            threeStars + Level.LevelData.MinSolverMoves + Level.GetStarsReplayBoost());
        _scoreComponentEvents?.SetMove(Level.GetUndoCount(), animated: false);
    }

    private IEnumerable<Wait> CheckWinConditionInCaseTheGameWasLoadedAlreadyWon()
    {
        // A saved level can hold its winning move without the win having been reported. No move
        // will follow to trigger the check, so this routine takes the same two steps that a
        // winning move would.
        if (!SlotsManager.IsGameWon())
            yield break;

        SetGameWonAndWaitingForAnimation();
        yield return Wait.NextFrame;

        // A click in that one frame may have opened another screen, which the win must not cover.
        while (IsPaused)
            yield return Wait.NextFrame;
        OnSlotSwapAnimationComplete();
    }

    private void SetGameWonAndWaitingForAnimation()
    {
        if (_isGameEnded)
            return;

        // Changed before PauseInteractions, which would leave the slots manager alone if the state
        // were still Spawning.
        State = States.GameWonAndWaitingForAnimation;
        _isGameEnded = true;
        PauseInteractions();
    }

    private void OnSlotSwapAnimationComplete()
    {
        // Moves can overlap. If two tubes are still being filled, the first animation to end finds
        // the other locked and does nothing, and the last one reports the win. The state then
        // leaves this value, so the win is reported once.
        if (State == States.GameWonAndWaitingForAnimation && !SlotsManager.IsAnyStackLockedByAnimation())
            SetGameWonAndOver();
    }

    private void SetGameWonAndOver()
    {
        State = States.GameWon;
        // Booked before the copy is taken, so that the copy includes the last stretch of play. The
        // copy must be in place before the win is reported, because
        // FlowAnalytics.LogLevelCompleted reads its counters from there.
        BookPlayTimeAndSave();
        AnalyticsUtils.Context.LastLevelWonData = Level.GetLevelProgressAnalyticsDataCopy();
        _gameplayEventsReceiver?.OnGameplayWinLose(GameEndedReasons.Win);
    }
}
