using Korva.Lumiva;

namespace Korva.Harness;

// The tubes.
public sealed partial class Player
{
    public Level Level => SortController.Instance.Gameplay.Level;

    /// <summary>The tubes as they stand, in the form of <see cref="BoardText"/>.</summary>
    public string Board => Level.Print();

    public string StartPosition => Definition.CreateStartPosition().Print();

    /// <summary>A shortest way to win from the start position.</summary>
    public IReadOnlyList<Pour> Solution => Definition.Solution;

    private GameLevel Definition => Level.Type == Level.Types.Special
        ? LevelsManager.GetGameLevel_Special(Level.LevelNumber)
        : LevelsManager.GetGameLevel_Classic(Level.LevelNumber);

    public Vector2 PointOfTube(int index) => SortController.Instance.Gameplay.PointOf(index);

    public void TapTube(int index) => Tap(PointOfTube(index));

    /// <summary>Asks for a slot of the booster tube: by its padlock at first, and by its button from then on.</summary>
    public void AddSlot()
    {
        var tube = Level.LevelData.StacksConfig.GetFirstIndexOfBoosterStacks();
        var point = Level.IsStackLockedBooster(tube) ? PointOfTube(tube) : WaitForButton("add-tube");
        PauseBeforeRepeating("add-tube");
        Tap(point);
    }

    /// <summary>Makes one move; throws when the taps do not.</summary>
    public void Pour(int from, int to)
    {
        var movesBefore = Level.GetUndoCount();
        Host.AdvanceUntil(() => !Level.IsAnyStackLockedByAnimation());
        TapTube(from);
        TapTube(to);
        if (Level.GetUndoCount() != movesBefore + 1)
            throw new InvalidOperationException($"Tube {from} did not pour into tube {to} on {Board}.");
    }

    /// <summary>Plays the first moves of the solution.</summary>
    public void Play(int moves) => Play(Solution.Take(moves));

    /// <summary>Plays the rest of the solution, after those of its moves that are on the board.</summary>
    public void Win() => Play(Solution.Skip(Level.GetUndoCount()));

    /// <summary>
    /// Wins from the start position in one move over par: the first gems go to the wrong one of two empty tubes, and
    /// from there to the right one.
    /// </summary>
    public void WinWithAWastedMove()
    {
        var (from, to) = Solution[0];
        var detour = Enumerable.Range(0, Level.GetSlots().StacksCount)
            .First(tube => tube != to && Level.IsStackEmpty(tube));
        Play([new(from, detour), new(detour, to), .. Solution.Skip(1)]);
    }

    public void Play(IEnumerable<Pour> moves)
    {
        foreach (var move in moves)
            Pour(move.From, move.To);
    }
}
