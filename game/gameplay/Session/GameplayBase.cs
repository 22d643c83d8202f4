/*
 * Wraps each step of a session in a public method that keeps the state flags and calls a hook for
 * the subclass to fill in. Only pausing and resuming ignore a repeated call.
 */
namespace Korva.Lumiva;

/// <summary>The life of a play session: initialised, started, paused and resumed, stopped, cleared.</summary>
public abstract class GameplayBase : Component
{
    public bool IsInitialized { get; private set; }

    public bool IsStarted { get; private set; }

    public bool IsPaused { get; private set; }

    public void Init(GameParams gameParams)
    {
        InitInternal(gameParams);
        IsInitialized = true;
    }

    /// <summary>
    /// Destroying the component runs the same hook, so it can run again after a Clear.
    /// </summary>
    public void Clear() => ClearInternal();

    public void StartGameplay()
    {
        // Set before the hook and reset after the one for stopping, so both see IsStarted as true.
        IsStarted = true;
        StartGameplayInternal();
    }

    public void StopGameplay()
    {
        StopGameplayInternal();
        IsStarted = false;
    }

    public void PauseGameplay()
    {
        if (IsPaused)
            return;

        IsPaused = true;
        PauseGameplayInternal();
    }

    public void ResumeGameplay()
    {
        if (!IsPaused)
            return;

        ResumeGameplayInternal();
        IsPaused = false;
    }

    protected override void OnDestroyed() => ClearInternal();

    protected abstract void InitInternal(GameParams gameParams);

    /// <summary>
    /// Overrides must call this base method, or IsInitialized stays true after clearing.
    /// </summary>
    protected virtual void ClearInternal() => IsInitialized = false;

    protected abstract void StartGameplayInternal();

    protected abstract void StopGameplayInternal();

    protected abstract void PauseGameplayInternal();

    protected abstract void ResumeGameplayInternal();

    /// <summary>The base of what a session is initialised with.</summary>
    public abstract class GameParams;
}
