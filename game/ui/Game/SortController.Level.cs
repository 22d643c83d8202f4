using Korva.Engine.Timing;
using Korva.Gems;
using Korva.UI;
using Korva.Utility;

namespace Korva.Lumiva;

// The level in play. Its board and its gameplay are made and destroyed together.
public sealed partial class SortController : GameplaySort.IGameplayEvents
{
    private SlotsViewTube? _slotsView;
    private GameplaySort? _gameplay;
    private Level.Types _levelType;
    private int _levelNumber;

    public GameplaySort Gameplay => _gameplay ?? throw new InvalidOperationException("No level has been launched.");

    /// <summary>The gameplay of the level on the screen, if any: there is none in the frame between two levels.</summary>
    public GameplaySort? LevelInPlay => _gameplay;

    public SlotsViewTube SlotsView => _slotsView ?? throw new InvalidOperationException("No level has been launched.");

    /// <summary>Replaces the level on the screen. Its gameplay is not started.</summary>
    public static void LaunchLevel(Level.Types levelType, int levelNumber, bool isRestart, bool skipGameStartAnimation)
    {
        (Instance._levelType, Instance._levelNumber) = (levelType, levelNumber);
        Instance.Launch(isRestart, skipGameStartAnimation);
    }

    /// <summary>Builds and starts the level under the popups, so that it is there when they have gone.</summary>
    public static void LaunchLevelThenDismissAnything_TMP(Level.Types levelType, int levelNumber)
    {
        LaunchLevel(levelType, levelNumber, isRestart: false, skipGameStartAnimation: false);
        Instance.Level_StartGameplay();
        DismissAllControllerOnTopAndContinue(animated: true);
    }

    /// <summary>
    /// What <see cref="LaunchLevelThenDismissAnything_TMP"/> does, in two frames, so that neither outlasts a refresh:
    /// the level in play goes and the popups start to leave in the first, and the new level is built and started in
    /// the next. Until the popups' backdrop starts to fade out, it hides the board all over, so both frames look the same.
    /// </summary>
    public static void DismissAnythingThenLaunchLevel(Level.Types levelType, int levelNumber)
    {
        Instance.CloseLevel();
        DismissAllControllerOnTopAndContinue(animated: true);
        Routine.Start(LaunchInNextFrame(levelType, levelNumber));
    }

    private static IEnumerable<Wait> LaunchInNextFrame(Level.Types levelType, int levelNumber)
    {
        yield return Wait.NextFrame;
        LaunchLevel(levelType, levelNumber, isRestart: false, skipGameStartAnimation: false);
        Instance.Level_StartGameplay();
    }

    public static void ReplayLevel(int starsReplayBoost)
    {
        Instance.Gameplay.Level.SetStarsReplayBoost(starsReplayBoost);
        Instance.Level_RestartLevel();
    }

    public void Level_StartGameplay() => Gameplay.StartGameplay();

    public void PauseGameplayBeforeAd() => Gameplay.PauseGameplay();

    public void ResumeGameplayAfterAd() => Gameplay.ResumeGameplay();

    public void OnGameplayStartAnimationsAreCompleted()
    {
        if (_levelType == Level.Types.Classic)
            TryStartTutorial();
    }

    public void OnGameplayWinLose(GameplaySort.GameEndedReasons reason)
    {
        TryStopTutorial();
        if (reason != GameplaySort.GameEndedReasons.Win)
            return;

        if (_levelType == Level.Types.Special)
            GameFlowManager.StartFlow_LevelCompleted_Special(this);
        else if (_levelType == Level.Types.Classic)
            GameFlowManager.StartFlow_LevelCompleted_Classic(this, CountStars(), Gameplay.Level.GetStarsReplayBoost());
    }

    private int CountStars() => _levelNumber < GameFlowManager.GetStarGaugeUnlockedLevelNumber()
        ? GameFlowManager.FULL_STARS
        : LevelsManager.GetStarScore(Gameplay.Level);

    private void Launch(bool isRestart, bool skipStartAnimations)
    {
        CloseLevel();
        if (_levelType == Level.Types.Classic && !isRestart)
            GameFlowManager.ManageReviewPopups(_levelNumber, isBeginingOfLevel: true);
        InitTutorialSystem();
        Header.EnableUndoButton(false);
        Header.EnableGoldResourceButton(IsShopAvailable(_levelNumber));

        CreateLevelView(isRestart, skipStartAnimations);
        AnalyticsUtils.Context.LevelIsHard = Gameplay.IsHardLevel;
        AnalyticsUtils.Context.LevelIsHidden = Gameplay.IsHiddenLevel;
        if (!isRestart)
            FlowAnalytics.LogLevelStart(_levelNumber);
        ShowLevelInHud(_levelType, _levelNumber, Gameplay.IsHardLevel);
        SetLayout();

        // The last level's board and whatever it took to read this one are freed by now.
        Host.Current.Services.Device.ReturnFreeMemory();
    }

    private void CreateLevelView(bool isRestart, bool skipStartAnimations)
    {
        var level = LevelsManager.CreateLevel(_levelType, _levelNumber, isRestart)
            ?? throw new NotSupportedException($"There are no levels of type {_levelType}.");
        _slotsView = SlotsViewTube.CreateInstance(Params.SlotsViewTemplate, Params.ParamViewSlotsView, this);
        AddSubView(_slotsView);
        _gameplay = GameplaySort.CreateGameplaySort(this, new GameplaySort.GameplaySortParams
        {
            SlotsView = _slotsView,
            Level = level,
            SkipStartAnimations = skipStartAnimations,
        });
        _gameplay.RegisterScoreComponentEvents(SortView.HudView.StargGauge);
        _gameplay.OnUndoAvailable += OnUndoAvailable;
    }

    /// <summary>Titles the HUD for a level. A daily level has no title yet; other kinds leave it as it is.</summary>
    public void ShowLevelInHud(Level.Types levelType, int levelNumber, bool isHard)
    {
        switch (levelType)
        {
            case Level.Types.Classic:
                var difficulty = isHard ? GameHudView.LevelDifficulty.Hard : GameHudView.LevelDifficulty.Normal;
                SortView.HudView.UpdateLevelData(new GameHudView.LevelData(levelType, levelNumber, difficulty));
                break;
            case Level.Types.Special:
                SortView.HudView.UpdateLevelData(
                    new GameHudView.LevelData(levelType, levelNumber, GameHudView.LevelDifficulty.Normal));
                break;
            case Level.Types.Daily:
                EngineLog.Info("Setup view for level Daily");
                break;
        }
    }

    private void Level_RestartLevel()
    {
        Gameplay.OnLevelWillRestart();
        CloseLevel();
        GameFlowManager.StartFlowRestartGame();
        // Else a game killed before the next move would bring back the moves that the restart dropped.
        Gameplay.SaveLevelInProgress();
        Level_StartGameplay();
    }

    private void CloseLevel()
    {
        if (_slotsView is null)
            return;

        ClearTutorialSystem();
        DestroyLevelView();
    }

    private void DestroyLevelView()
    {
        if (_gameplay is null)
            return;

        TryStopTutorial();
        if (_gameplay.IsStarted)
            _gameplay.StopGameplay();
        _gameplay.Object.Destroy();
        _gameplay = null;
        DestroySubView(ref _slotsView);
        GPUSpriteManager.Instance.CleanUpCaches();
    }

    private void DestroySubView<T>(ref T? view) where T : UIView
    {
        if (view is null)
            return;

        RemoveSubView(view);
        Utils.SafeDestroy(view.Object);
        view = null;
    }
}
