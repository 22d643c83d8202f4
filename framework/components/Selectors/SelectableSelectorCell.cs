using Korva.UI;

namespace Korva.Components.SelectableSelector;

/// <summary>The base of a selector's cells, each of which shows one item in its state.</summary>
public abstract class SelectableSelectorCell<TState, TData, TClickParam> : UICollectionViewCell
    where TState : struct, Enum
    where TData : SelectableSelectorCellData<TState, TClickParam>
{
    /// <summary>Hears the taps on a cell, and decides what they do to its state.</summary>
    public interface IActionDelegate
    {
        void OnCellClick(int index);
    }

    public IActionDelegate? ActionDelegate { get; set; }
    public TData? Data { get; private set; }

    public virtual void SetData(TData data)
    {
        Data = data;
        SetState(data.State);
    }

    public virtual void SetState(TState newState) => Data?.State = newState;
}
