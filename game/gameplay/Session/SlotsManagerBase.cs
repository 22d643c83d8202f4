namespace Korva.Lumiva;

/// <summary>What a slots manager reports, whatever board it drives.</summary>
public abstract class SlotsManagerBase : Component
{
    /// <summary>Whoever decides what a tap means.</summary>
    public interface IUIEvents
    {
        void OnStackClick(int stackIndex);

        void OnStackBoosterButtonClick(int stackIndex);

        void OnSpawnAnimationCompleted();
    }
}
