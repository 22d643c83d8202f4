/*
 * Builds a level's board inside a view, brings it to the saved position and then serves as the
 * single door to both. Questions about the rules are passed to the level, while display orders go
 * to the layout or the board. CreateSlotsManager is the way in: it constructs, links to the view,
 * and replays the saved unlocks and moves. The board lives until StopGameplay; later calls skip
 * it, while the level still answers.
 */
namespace Korva.Lumiva;

/// <summary>
/// Keeps a level and its board in step: every change goes first to the level and then to the board. Taps travel the
/// other way, to the handler; a board without one is only there to be looked at.
/// </summary>
public sealed class SlotsManagerTube : SlotsManagerBase, StacksLayoutBase.IUIEvents
{
    private readonly IUIEvents? _uiEventsHandler;
    private readonly Level _level;
    /// <summary>
    /// What the owner last asked for, not what the layout is doing now. A pause switches the layout
    /// off without touching this, so that a resume can restore it.
    /// </summary>
    private bool _isInteractable;

    private SlotsManagerTube(IUIEvents? handler, SlotsView view, Level level, ITemplate<LevelGfx> levelGfxTemplate)
    {
        (_uiEventsHandler, _level) = (handler, level);
        // Comes first because the layout's template and the board are both chosen from the level's
        // content. Saved moves are not in it yet; ApplyLevelProgress adds them.
        level.FillWithStartingLevelData();
        Layout = StacksLayout.CreateStacksLayoutInstance(this, StacksLayoutTube.TemplateFor(level), view.SlotsAnchor);
        Board = LevelGfx.CreateLevelGfx(levelGfxTemplate, level.LevelData, Layout);
    }

    public StacksLayoutTube Layout { get; }

    /// <summary>None once the gameplay has stopped.</summary>
    public LevelGfx? Board { get; private set; }

    public bool IsHardLevel => _level.IsHard;

    public bool IsHiddenLevel => _level.IsHidden;

    /// <summary>Builds the level's board in the view, as it was last saved. Taps are off.</summary>
    public static SlotsManagerTube CreateSlotsManager(
        SceneObject parent,
        IUIEvents? uiEventsHandler,
        SlotsView slotsView,
        Level level,
        ITemplate<LevelGfx> levelGfxTemplate)
    {
        var manager = parent.Add(new SlotsManagerTube(uiEventsHandler, slotsView, level, levelGfxTemplate));
        // Linked before the setup, so that the view already knows its manager while the board is
        // being filled. Visibility is set last, to match a view that may be hidden at this moment.
        slotsView.LinkSlotsManager(manager);
        manager.Setup();
        manager.EnableGfx(slotsView.IsActiveAndEnabled);
        return manager;
    }

    public void StartGameplay(bool skipAnimations)
    {
        if (skipAnimations)
        {
            // The handler is called before StartGameplay returns, so the caller must be ready for
            // the report beforehand. The board stays as Setup left it.
            ReportSpawned();
            return;
        }

        // The gems come from a point of the screen, which the board can only find once it is in its place.
        OnSetLayout();
        Board?.StartSpawnAnimation(ReportSpawned);

        void ReportSpawned() => _uiEventsHandler?.OnSpawnAnimationCompleted();
    }

    public void PauseGameplay()
    {
        // Goes past EnableInteractions on purpose: that would overwrite the wish which
        // ResumeGameplay reads back.
        EnableInteractionsInternal(false);
        Board?.PauseGameplay();
    }

    public void ResumeGameplay()
    {
        EnableInteractionsInternal(_isInteractable);
        Board?.ResumeGameplay();
    }

    public void StopGameplay()
    {
        // May run twice, once when the gameplay stops and again from OnDestroyed. The second time
        // Board is null and there is nothing left to destroy.
        EnableInteractions(false);
        Board?.SelfDestroy();
        Board = null;
    }

    public void EnableGfx(bool enable) => Board?.Object.SetActive(enable);

    public void ForceSortingLayer(string sortingLayerName, int sortingOrderStacks, int sortingOrderSlots) =>
        Board?.ForceSortingLayer(sortingLayerName, sortingOrderStacks, sortingOrderSlots);

    public void OnSetLayout()
    {
        Layout.OnSetLayout();
        Board?.OnSetLayout();
    }

    /// <summary>Whether taps are wanted, now and after a pause.</summary>
    public void EnableInteractions(bool enableOrDisable)
    {
        _isInteractable = enableOrDisable;
        EnableInteractionsInternal(enableOrDisable);
    }

    public void EnableInteractionsInternal(bool enableOrDisable) => Layout.SetInteractable(enableOrDisable);

    public void EnableStackInteractions(int stackIndex, bool enable) =>
        Layout.EnableStackInteractions(stackIndex, enable);

    public bool IsStackCompleted(int stackIndex) => _level.IsStackCompleted(stackIndex);

    public bool IsStackEmpty(int stackIndex) => _level.IsStackEmpty(stackIndex);

    public bool IsStackLockedBooster(int stackIndex) => _level.IsStackLockedBooster(stackIndex);

    public bool IsGameWon() => _level.IsGameWon();

    public bool IsAnyStackLockedByAnimation() => _level.IsAnyStackLockedByAnimation();

    public bool IsStackLockedByAnimation(int stackIndex) => _level.IsStackLockedByAnimation(stackIndex);

    public Slot.Select CreateSlotsSelect(int stackIndex) => _level.CreateSlotsSelect(stackIndex);

    public bool CanSwap(int srcStackIndex, int dstStackIndex) => _level.CanSwap(srcStackIndex, dstStackIndex);

    public Slot.Swap CreateSlotsSwap(int srcStackIndex, int dstStackIndex) =>
        _level.CreateSlotsSwap(srcStackIndex, dstStackIndex);

    public int GetLockedSlotCount(int stackIndex) => _level.GetLockedSlotCount(stackIndex);

    public bool CanExecuteUndo() => _level.CanExecuteUndo();

    public void SelectSourceStack(Slot.Select selection, bool select) => Board?.SelectStack(selection, select);

    /// <summary>Keeps a tube from taking taps until the board has finished showing the move into it.</summary>
    public void ExecuteSwap(Slot.Swap swap, Action onAnimationComplete)
    {
        // The level takes the move at once, so IsGameWon and CanSwap already answer for the new
        // position while the board is still moving gems. Only the destination is locked; its own
        // callback frees it, separately from the one that the caller passes in.
        _level.ExecuteSwap(swap);
        _level.LockStackByAnimation(swap.DstStackIndex, true);
        Board?.ExecuteSwap(swap, () => _level.LockStackByAnimation(swap.DstStackIndex, false), onAnimationComplete);
    }

    public void ExecuteUndo()
    {
        // The level returns the move it took back, and the board needs that to show the same one.
        // CanExecuteUndo tells beforehand whether there is a move to undo.
        var swap = _level.ExecuteUndo();
        Board?.ExecuteUndo(swap);
    }

    public void SetBoosterTubeValues(int boosterTubeRemaining, int boosterRefillValue) =>
        Board?.SetBoosterTubeValues(boosterTubeRemaining, boosterRefillValue);

    public void UnlockOneBoosterSlot(int stackIndex, bool skipAnimations) =>
        UnlockOneBoosterSlotInternal(stackIndex, saveProgress: true, skipAnimations);

    public void OnLevelWillRestart() => _level.AnalyticsAddRestart();

    public void OnStackClick(int stackId) => _uiEventsHandler?.OnStackClick(stackId);

    public void OnAddBoosterButtonClick(int stackId) => _uiEventsHandler?.OnStackBoosterButtonClick(stackId);

    public void Tutorial_DisplayHandClickOn(int stackIndex, int slotIndex) =>
        Layout.Tutorial_DisplayHandClickOn(stackIndex, slotIndex);

    public void Tutorial_HideHand() => Layout.Tutorial_HideHand();

    public void Tutorial_DestroyHand() => Layout.Tutorial_DestroyHand();

    protected override void OnDestroyed() => StopGameplay();

    private void Setup()
    {
        // The board is drawn from the starting slots and then taken through the same replay as the
        // level, so both end in the same position. Recording begins before the replay so that
        // restored moves can be undone as well.
        Board?.InitSlots(_level.GetSlots());
        Board?.InitStacksArt();
        _level.StartUndoRecording();
        ApplyLevelProgress();
    }

    /// <summary>Needs no checks: a level is never created with progress that does not fit it.</summary>
    private void ApplyLevelProgress()
    {
        var progress = _level.GetLevelProgressTMP();
        var firstBooster = _level.LevelData.StacksConfig.GetFirstIndexOfBoosterStacks();
        // Each entry counts the unlocked slots of one booster tube, in order. If the first booster
        // tube is 10, the entries 2 and 1 open two slots in tube 10 and one in tube 11. These
        // unlocks come from the saved progress, so they are not saved to it again.
        foreach (var (booster, unlocked) in (progress.UnlockedStacks ?? []).Index())
        {
            for (var i = 0; i < unlocked; i++)
                UnlockOneBoosterSlotInternal(firstBooster + booster, saveProgress: false, skipAnimations: true);
        }

        // Runs after the unlocks because a saved move may end in an unlocked slot. No tube is
        // locked here, as nothing is animated. A missing list counts as an empty one.
        foreach (var move in progress.Moves ?? [])
        {
            _level.ExecuteSwap(move);
            Board?.ExecuteSwapWithoutAnimation(move);
        }
    }

    private void UnlockOneBoosterSlotInternal(int stackIndex, bool saveProgress, bool skipAnimations)
    {
        _level.UnlockOneBoosterSlot(stackIndex, saveProgress);
        Board?.UnlockOneBoosterSlot(stackIndex, skipAnimations);
    }
}
