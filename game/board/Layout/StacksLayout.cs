/*
 * Turns a template's tubes into a numbered list, passes their taps to the event handler and
 * answers where each stack and slot lies. CreateStacksLayoutInstance stores the handler, then
 * InitInstance collects and initialises the tubes and adds the booster buttons. A stack's index in
 * the list is also its id, and both the queries and the reported taps use it. Taps reach the
 * handler only once SetInteractable has opened the board.
 */
namespace Korva.Lumiva;

/// <summary>
/// The unseen skeleton of a board: one view for each stack, which takes its taps and tells where its art goes.
/// Positions are in the layout's own space.
/// </summary>
public abstract partial class StacksLayout : StacksLayoutBase
{
    private List<StackUITube> _stacks = [];
    private IUIEvents? _uiEventsHandler;
    private StackUIBoosterButtons? _boosterButtons;

    /// <summary>The parent of the stack views. It shares the layout's origin and scale.</summary>
    public required RectTransform StacksAnchor { get; init; }

    public required Template<StackUIBoosterButtons> BoosterButtonsTemplate { get; init; }

    public bool IsInteractable { get; private set; }

    public int StacksCount => _stacks.Count;

    public int StacksRegularCount => CountOf(StacksConfig.StackTypes.Regular);

    public int StacksEmptyCount => CountOf(StacksConfig.StackTypes.Empty);

    public int StacksBoosterCount => CountOf(StacksConfig.StackTypes.Booster);

    public static T CreateStacksLayoutInstance<T>(IUIEvents uiEventsHandler, Template<T> template, Transform parent)
        where T : StacksLayout
    {
        var layout = template.Instantiate();
        layout._uiEventsHandler = uiEventsHandler;
        layout.InitInstance(parent);
        return layout;
    }

    /// <summary>
    /// CreateStacksLayoutInstance does not run this, so a new layout is not fitted to its view
    /// until a caller does.
    /// </summary>
    public abstract void OnSetLayout();

    public float GetScale() => StacksAnchor.WorldScale.X;

    /// <summary>In the world.</summary>
    public Vector2 GetPosition() => StacksAnchor.Position;

    public StackUITube GetStackUI(int stackIndex) => _stacks[stackIndex];

    public SlotUI GetSlotUI(int stackIndex, int slotIndex) => _stacks[stackIndex].GetSlot(slotIndex);

    public Vector2 GetStackLayoutPosition(int stackIndex) => PositionOf(_stacks[stackIndex].Transform);

    /// <summary>
    /// Adds up local positions from the art anchor to the layout, so it holds only while nothing in
    /// between is scaled or rotated.
    /// </summary>
    public Vector2 GetSlotLayoutPosition(int stackIndex, int slotIndex) =>
        PositionOf(GetSlotUI(stackIndex, slotIndex).ArtAnchor);

    public void ForEachStack(Action<StackUITube> action) => _stacks.ForEach(action);

    public void SetInteractable(bool interactable) => IsInteractable = interactable;

    public void EnableStackInteractions(int stackIndex, bool enable) => _stacks[stackIndex].IsInteractable = enable;

    public void SetBoosterTubeValues(int boosterTubeCount, int boosterTubeRefillCount) =>
        _boosterButtons?.SetBoosterRemainingBullet(boosterTubeCount, skipAnimations: false);

    public void UpdateBoosterStack(int stackIndex, int unlockedSlotsCount, bool skipAnimations)
    {
        // With four slots, 3 unlocked keeps the button and badge, and 4 hides both. The padlock is
        // hidden on every call.
        var canGrow = unlockedSlotsCount != _stacks[stackIndex].SlotsCount;
        _boosterButtons?.EnableBoosterRemainingBullet(canGrow, skipAnimations);
        _boosterButtons?.EnableAddBoosterButton(canGrow, skipAnimations);
        _boosterButtons?.EnableImageFirstBoosterClick(false, skipAnimations);
    }

    private void InitInstance(Transform parent)
    {
        Transform.SetParent(parent);
        Transform.LocalPosition = Vector2.Zero;
        // Children without a tube view and tubes of type None drop out. The sort follows the
        // enum's values and is stable, so tubes of one type keep their child order; a change here
        // renumbers the stacks.
        _stacks =
        [
            .. StacksAnchor.Children
                .Select(child => child.Object.Get<StackUITube>())
                .OfType<StackUITube>()
                .Where(stack => stack.Type != StacksConfig.StackTypes.None)
                .OrderBy(stack => stack.Type),
        ];

        foreach (var (id, stack) in _stacks.Index())
        {
            // Init makes the cells that Create measures, so it has to come first.
            stack.Init(id, OnButtonGameplayClick);
            if (stack.Type == StacksConfig.StackTypes.Booster)
                _boosterButtons = StackUIBoosterButtons.Create(BoosterButtonsTemplate, stack, OnButtonAddBoosterClick);
        }
    }

    private void OnButtonGameplayClick(int stackId)
    {
        if (IsInteractable)
            _uiEventsHandler?.OnStackClick(stackId);
    }

    /// <summary>
    /// Only the board's own gate counts here: EnableStackInteractions does not hold back the add
    /// button.
    /// </summary>
    private void OnButtonAddBoosterClick(int stackId)
    {
        if (IsInteractable)
            _uiEventsHandler?.OnAddBoosterButtonClick(stackId);
    }

    private int CountOf(StacksConfig.StackTypes type) => _stacks.Count(stack => stack.Type == type);

    // Summed up the parents, not converted through the world, which has no inverse while a view has no size yet.
    private Vector2 PositionOf(Transform? part) =>
        part is null || part == Transform ? Vector2.Zero : part.LocalPosition + PositionOf(part.Parent);
}
