namespace Korva.Components;

/// <summary>A component that resizes or re-tunes its own object whenever the view that owns it lays out.</summary>
public abstract class UILayoutBase : Component
{
    public abstract void ComputeLayout();
}
