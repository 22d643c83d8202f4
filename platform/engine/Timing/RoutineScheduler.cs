namespace Korva.Engine.Timing;

/// <summary>Resumes a host's routines, in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];

    public void Add(Routine routine) => _routines.Add(routine);

    public void RunFrame()
    {
        for (var i = 0; i < _routines.Count; i++)
            _routines[i].RunFrame();
    }

    public void RunEndOfFrame()
    {
        // A routine started from here waits for the end of the next frame.
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].RunEndOfFrame();
        _routines.RemoveAll(static routine => routine.IsDone);
    }

    public void StopAll(Component owner, bool includingTimers)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.Owner == owner && (includingTimers || !routine.OutlivesDeactivation))
                routine.Stop();
        }
    }
}
