using Korva.UI;

namespace Korva.Components.SelectableSelector;

/// <summary>The base of scrolling lists whose items are selected by a tap, which also brings them into view.</summary>
public abstract class SelectableSelectorCollectionView<TState, TData, TClickParam, TConfig, TStateConfig, TStateStyle>
    : UICollectionView, SelectableSelectorCell<TState, TData, TClickParam>.IActionDelegate
    where TState : struct, Enum
    where TData : SelectableSelectorCellData<TState, TClickParam>
    where TConfig : SelectableSelectorCollectionConfiguration<TStateConfig, TState, TStateStyle>
    where TStateConfig : SelectableSelectorStateConfiguration<TState, TStateStyle>
    where TStateStyle : SelectableSelectorStateStyle
{
    public required TConfig Config { get; init; }

    protected IReadOnlyList<TData> CellsData { get; private set; } = [];

    /// <summary>Takes the items, each with its place in the list as its index. They show at the next layout.</summary>
    public virtual void SetData(IReadOnlyList<TData> data) => CellsData = data;

    public virtual void ScrollTo(int index, float duration)
    {
        if (ScrollRect.Enabled)
            AnimateTo(new IndexPath(0, index), Config.AutoScrollTargetPosition, duration);
    }

    public virtual void InstantScrollTo(int index)
    {
        if (ScrollRect.Enabled)
            InstantAnimateTo(new IndexPath(0, index), Config.AutoScrollTargetPosition);
    }

    public virtual void SelectTag(int index) => SelectTag(index, Config.CanUnselectLastInMultipleMode);

    public abstract void SelectTag(int index, bool canUnselectLastInMultipleMode);

    public virtual void OnCellClick(int index)
    {
        var previous = CellsData[index].State;
        SelectTag(index, Config.CanUnselectLastInMultipleMode);
        var hasChanged = !previous.Equals(CellsData[index].State);
        if (Config.IsAutoScrollOnSelectionEnabled && (hasChanged || Config.IsAutoScrollOnSelectionEnabledOnNoChange))
            ScrollTo(index, Config.AutoScrollOnSelectionDuration);
    }
}
