namespace Korva.Lumiva;

// What a tap means, and the two boosters that change the board.
public sealed partial class GameplaySort
{
    private Slot.Select? _selection;
    private int? _askedBoosterStack;
    private bool _undoAvailableStatus;

    /// <summary>Raised when there comes to be a move to undo, or none any more.</summary>
    public event Action<bool>? OnUndoAvailable;

    public bool CanStackBeADestinationOfCurrentSelectedStack(int destinationStackIndex) =>
        _selection is { } lifted && SlotsManager.CanSwap(lifted.StackIndex, destinationStackIndex);

    public void OnStackClick(int stackIndex)
    {
        if (SlotsManager.IsStackLockedBooster(stackIndex))
            TryUnlockBoosterTube(stackIndex);
        else if (_selection is not { } lifted)
            TrySelect(stackIndex);
        else if (lifted.StackIndex == stackIndex)
            Deselect();
        else if (!SlotsManager.IsStackLockedByAnimation(stackIndex))
            PourOrReselect(lifted.StackIndex, stackIndex);
    }

    public void OnStackBoosterButtonClick(int stackIndex)
    {
        if (!_isGameEnded)
            TryUnlockBoosterTube(stackIndex);
    }

    /// <summary>Asks the game screen for a slot in a stack that has a locked one.</summary>
    public void TryUnlockBoosterTube(int stackIndex)
    {
        if (SlotsManager.GetLockedSlotCount(stackIndex) == 0)
            return;

        _askedBoosterStack = stackIndex;
        _gameplayEventsReceiver?.OnBoosterTubeAdd();
    }

    /// <summary>Unlocks the slot that was asked for. The caller has paid for it.</summary>
    public void ApplyBoosterTubeAdd()
    {
        if (_askedBoosterStack is not { } stackIndex)
            return;

        SlotsManager.UnlockOneBoosterSlot(stackIndex, skipAnimations: false);
        ShowBoosterTubeValues();
        _askedBoosterStack = null;
        Level.AnalyticsAddBoosterStackUsed();
        SaveLevelInProgress();
    }

    /// <summary>Takes back the last move. The caller has checked <see cref="CouldUseBoosterUndo"/> and paid.</summary>
    public void ApplyUndo()
    {
        if (!SlotsManager.CanExecuteUndo())
            return;

        if (_selection is not null)
            Deselect();
        SlotsManager.ExecuteUndo();
        UpdateUndoAvailableStatus();
        Level.AnalyticsAddBoosterUndoUsed();
        SaveLevelInProgress();
        _scoreComponentEvents?.RemoveMove(1, animated: true);
    }

    private void TrySelect(int stackIndex)
    {
        if (SlotsManager.IsStackEmpty(stackIndex)
            || SlotsManager.IsStackCompleted(stackIndex)
            || SlotsManager.IsStackLockedByAnimation(stackIndex))
        {
            return;
        }

        _selection = SlotsManager.CreateSlotsSelect(stackIndex);
        SlotsManager.SelectSourceStack(_selection.Value, select: true);
        _tutorialEventsHandler?.OnStackSelected(stackIndex);
    }

    private void Deselect()
    {
        if (_selection is { } lifted)
            SlotsManager.SelectSourceStack(lifted, select: false);
        _selection = null;
        _tutorialEventsHandler?.OnStackSelected(NoStack);
    }

    private void PourOrReselect(int source, int destination)
    {
        if (!SlotsManager.CanSwap(source, destination))
        {
            Deselect();
            TrySelect(destination);
            return;
        }

        SlotsManager.ExecuteSwap(SlotsManager.CreateSlotsSwap(source, destination), () => OnMoveShown(destination));
        _selection = null;
        // Saved before the win is shown: a level that is killed meanwhile comes back won, and its win is reported.
        if (SlotsManager.IsGameWon())
            SetGameWonAndWaitingForAnimation();
        SaveLevelInProgress();
        UpdateUndoAvailableStatus();
        _tutorialEventsHandler?.OnObjectAddedToStack(destination);
        _scoreComponentEvents?.AddMove(1, error: false);
    }

    private void OnMoveShown(int destination)
    {
        // Destroying the session cuts its moves short too, and that must not count as the end of a won level.
        if (!IsInitialized)
            return;

        OnSlotSwapAnimationComplete();
        _tutorialEventsHandler?.OnObjectAddedToStackAnimEnded(destination);
    }

    private void ShowBoosterTubeValues() => SlotsManager.SetBoosterTubeValues(
        UserProgression.GetUserVaultBoosterTubeCount(), GameFlowManager.GetBoosterTubeGainFromAd());

    private void UpdateUndoAvailableStatus()
    {
        if (_undoAvailableStatus == SlotsManager.CanExecuteUndo())
            return;

        _undoAvailableStatus = !_undoAvailableStatus;
        OnUndoAvailable?.Invoke(_undoAvailableStatus);
    }
}
