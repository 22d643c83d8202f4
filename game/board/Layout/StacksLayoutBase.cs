namespace Korva.Lumiva;

/// <summary>What is known of a stack layout without its stacks: the size it is made for, and what it reports.</summary>
public abstract class StacksLayoutBase : Component
{
    /// <summary>The side, in layout units, of the square that a layout is scaled to fill its view with.</summary>
    public const float LAYOUT_REF_SIZE = 1000;

    /// <summary>Receives the taps that have passed every gate.</summary>
    public interface IUIEvents
    {
        void OnStackClick(int stackId);

        void OnAddBoosterButtonClick(int stackId);
    }
}
