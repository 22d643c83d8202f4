using Korva.UI;

namespace Korva.Components.SelectableSelector;

/// <summary>How a selector answers a tap.</summary>
public abstract record SelectableSelectorCollectionConfiguration<TStateConfig, TState, TStateStyle>
    where TStateConfig : SelectableSelectorStateConfiguration<TState, TStateStyle>
    where TStateStyle : SelectableSelectorStateStyle
{
    public required TStateConfig StateConfig { get; init; }
    public bool IsAutoScrollOnSelectionEnabled { get; init; } = true;
    public bool IsAutoScrollOnSelectionEnabledOnNoChange { get; init; } = true;
    public float AutoScrollOnSelectionDuration { get; init; } = 0.5f;

    public UICollectionView.TargetPosition AutoScrollTargetPosition { get; init; } =
        UICollectionView.TargetPosition.Center;

    public SelectionMode SelectionMode { get; init; }

    /// <summary>Whether a tap may deselect an item in multiple mode. The only selected one always stays.</summary>
    public bool CanUnselectLastInMultipleMode { get; init; } = true;
}
