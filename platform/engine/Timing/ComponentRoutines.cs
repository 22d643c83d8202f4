namespace Korva.Engine.Timing;

/// <summary>
/// Routines and timers that belong to a component. A routine ends when its object is deactivated; a timer goes on
/// until the component is destroyed.
/// </summary>
public static class ComponentRoutines
{
    public static Routine StartRoutine(this Component owner, IEnumerable<Wait> steps) =>
        Routine.Start(steps, owner, outlivesDeactivation: false);

    public static void StopRoutines(this Component owner) =>
        Host.Current.Routines.StopAll(owner, includingTimers: false);

    /// <summary>Runs the action after a first delay and then at every interval, in scaled time.</summary>
    public static Routine Every(this Component owner, float firstDelay, float interval, Action action) =>
        Routine.Start(Timer(firstDelay, interval, action), owner, outlivesDeactivation: true);

    private static IEnumerable<Wait> Timer(float firstDelay, float interval, Action action)
    {
        yield return Wait.Seconds(firstDelay);
        while (true)
        {
            EngineLog.Guard(action);
            yield return Wait.Seconds(interval);
        }
    }
}
