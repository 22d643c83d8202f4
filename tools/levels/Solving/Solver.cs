using Korva.Lumiva;

namespace Korva.Tools.Levels.Solving;

/// <summary>Finds a shortest way to win without boosters, by A* search. The same level gives the same answer.</summary>
public static class Solver
{
    /// <summary>The pours, or null when there is no way to win or none was found within the budget.</summary>
    public static IReadOnlyList<Pour>? Solve(GameLevel level, int maxPositions = int.MaxValue)
    {
        var start = Position.StartOf(level);
        var shortest = new Dictionary<Position, int> { [start] = 0 };
        var open = new PriorityQueue<Step, (int Total, int Left, int Age)>();
        open.Enqueue(new Step(start, 0, default, null), default);
        var age = 0;
        while (shortest.Count <= maxPositions && open.TryDequeue(out var step, out _))
        {
            if (step.Position.IsWon)
                return step.Trace();
            if (step.Moves > shortest[step.Position])
                continue;

            foreach (var pour in step.Position.ListPours())
            {
                var next = new Step(step.Position.After(pour), step.Moves + 1, pour, step);
                if (shortest.TryGetValue(next.Position, out var known) && known <= next.Moves)
                    continue;

                shortest[next.Position] = next.Moves;
                var left = next.Position.EstimateMovesLeft();
                open.Enqueue(next, (next.Moves + left, left, age++));
            }
        }

        return null;
    }

    /// <summary>A position together with the way that led to it.</summary>
    private sealed record Step(Position Position, int Moves, Pour Pour, Step? Previous)
    {
        public Pour[] Trace()
        {
            var pours = new Pour[Moves];
            for (var step = this; step.Previous != null; step = step.Previous)
                pours[step.Moves - 1] = step.Pour;
            return pours;
        }
    }
}
