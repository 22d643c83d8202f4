using Korva.VFX;

namespace Korva.Lumiva;

/// <summary>
/// The board as it is drawn. It runs the rules' own engine over graphic slots and is given the same moves, so each
/// gem's art travels with its slot. How the art gets to its new cell is left to the derived class.
/// </summary>
public abstract class LevelGfx : Component
{
    private readonly List<StackArt> _stackArts = [];
    private (LevelData LevelData, StacksLayoutTube Layout, SlotArtDataPalette Palette) _setup;

    public LevelData LevelData => _setup.LevelData;

    public SlotArtDataPalette SlotArtPalette => _setup.Palette;

    /// <summary>Holds the same types and colours as the level's slots after every operation.</summary>
    public Slots<SlotGfxGem> Mirror { get; } = new();

    protected StacksLayoutTube Layout => _setup.Layout;

    public static LevelGfx CreateLevelGfx(ITemplate<LevelGfx> template, LevelData levelData, StacksLayoutTube layout)
    {
        var board = template.Instantiate();
        board.Init(levelData, layout);
        return board;
    }

    public void InitSlots(Slots<Slot> slots)
    {
        Mirror.FillWith(slots);
        for (var stack = 0; stack < Mirror.StacksCount; stack++)
        {
            for (var slot = 0; slot < Mirror.GetSlotsCount(stack); slot++)
            {
                var (cell, position) = (Layout.GetSlotUI(stack, slot), Layout.GetSlotLayoutPosition(stack, slot));
                Mirror.GetSlot(stack, slot).InitSlotArt(SlotArtPalette, Transform, cell, position);
            }
        }
    }

    public void InitStacksArt() => Layout.ForEachStack(stack =>
    {
        var art = UIThemeManager.GetCurrentTheme().StackArtDataTube.CreateStackArtInstance(
            stack.GetSlot(0), stack.SlotsCount, stack.Type == StacksConfig.StackTypes.Booster);
        art.Transform.SetParent(Transform);
        art.Transform.LocalPosition = Layout.GetStackLayoutPosition(stack.Id);
        _stackArts.Add(art);
    });

    public StackArt GetStackArt(int stackIndex) => _stackArts[stackIndex];

    public void ForceSortingLayer(string sortingLayerName, int sortingOrderStacks, int sortingOrderSlots)
    {
        _stackArts.ForEach(art => art.SetSortingLayer(sortingLayerName, sortingOrderStacks));
        Mirror.ForEachSlot(slot => slot.SetSortinglayer(sortingLayerName, sortingOrderSlots));
    }

    public void OnSetLayout()
    {
        Transform.Position = Layout.GetPosition();
        Transform.LocalScale = new Vector2(Layout.GetScale());
        Mirror.ForEachSlot(static slot => slot.OnSetLayout());
    }

    public void SetLocalPosition(Vector2 position)
    {
        Transform.LocalPosition = position;
        Mirror.ForEachSlot(PutOnItsCell);
    }

    public void SetBoosterTubeValues(int boosterTubeCount, int boosterTubeRefillCount) =>
        Layout.SetBoosterTubeValues(boosterTubeCount, boosterTubeRefillCount);

    public virtual void UnlockOneBoosterSlot(int stackIndex, bool skipAnimations) =>
        Mirror.UnlockOneBoosterSlot(stackIndex);

    public void ExecuteSwapWithoutAnimation(Slot.Swap swap)
    {
        ApplyToMirror(swap, disableAnimations: true);
        Mirror.ForEachSlotInSwap(swap, static (source, destination) =>
        {
            PutOnItsCell(source);
            PutOnItsCell(destination);
        });
    }

    /// <summary>Takes a move back in the mirror, given its record, and leaves the art where it is.</summary>
    public void ExecuteUndoSwap(Slot.Swap swap, Action? onSwapDone = null)
    {
        ApplyToMirror(swap, disableAnimations: false);
        onSwapDone?.Invoke();
    }

    public void SelfDestroy()
    {
        StopGameplay();
        Mirror.Clear();

        // Pooled effects must not go down with the view that they were playing in.
        Layout.Object.UnParentGemParticleSystems(stopEmitting: true);
        Object.SetActive(false);
        Object.Destroy();
    }

    /// <summary>Calls back when the last gem is in place, unless the board is stopped first.</summary>
    public abstract void StartSpawnAnimation(Action? onAnimationComplete);

    public abstract void SelectStack(Slot.Select selection, bool select);

    /// <summary>Shows a move. Each callback comes exactly once, in this order, even if it is cut short.</summary>
    /// <param name="onSwapDone">The destination may be tapped again: at once, unless the move completes it.</param>
    /// <param name="onSwapAnimationDone">There is nothing more to show.</param>
    public abstract void ExecuteSwap(Slot.Swap swap, Action? onSwapDone, Action? onSwapAnimationDone);

    /// <summary>Shows a move being taken back, given the record of that move.</summary>
    public abstract void ExecuteUndo(Slot.Swap swap);

    public abstract void PauseGameplay();

    public abstract void ResumeGameplay();

    public abstract void StopGameplay();

    protected virtual void Init(LevelData levelData, StacksLayoutTube layout)
    {
        _setup = (levelData, layout, UIThemeManager.GetCurrentTheme().SlotArtDataPalette);
        Transform.Position = layout.GetPosition();
        Mirror.Init(levelData.StacksConfig);
    }

    /// <summary>Makes a move, or takes it back, and tells the exchanged slots their cells. No art is moved.</summary>
    protected void ApplyToMirror(Slot.Swap swap, bool disableAnimations)
    {
        Mirror.ExecuteSwap(swap, disableAnimations);
        Mirror.ForEachSlotInSwap(swap, static (source, destination) =>
        {
            var cell = source.LogicPosition;
            source.SetLogicPosition(destination.LogicPosition);
            destination.SetLogicPosition(cell);
        });
    }

    private static void PutOnItsCell(SlotGfx slot) => slot.TeleportGfxTo(slot.LogicPosition);
}
