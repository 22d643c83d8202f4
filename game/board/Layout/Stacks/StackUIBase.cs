namespace Korva.Lumiva;

/// <summary>The view of one stack: its cells and its own gate for taps.</summary>
public abstract class StackUIBase : Component
{
    private SlotUI[] _slots = [];

    public required StacksConfig.StackTypes Type { get; init; }

    public required int SlotsCount { get; init; }

    public required ITemplate<SlotUI> SlotsUiTemplate { get; init; }

    public required RectTransform SlotsAnchor { get; init; }

    public required StackUIButton Button { get; init; }

    /// <summary>The stack's index, as the rules know it.</summary>
    public int Id { get; private set; }

    public bool IsInteractable { get; set; }

    public void Init(int id, Action<int> onDown)
    {
        (Id, IsInteractable) = (id, true);
        _slots = InitSlots();
        Button.OnDown += () =>
        {
            if (IsInteractable)
                onDown(Id);
        };
    }

    public SlotUI GetSlot(int slotIndex) => _slots[slotIndex];

    protected abstract SlotUI[] InitSlots();
}
