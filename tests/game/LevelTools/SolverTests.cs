/*
 * Compares the solver with a plain breadth-first search that plays by the game's own move rules.
 * Gems are dealt at random, both methods solve the same board, and the solver's moves are then
 * played through to confirm the win.
 */
using CsCheck;
using Korva.Lumiva.Tests.Gameplay;
using Korva.Tools.Levels.Checking;
using Korva.Tools.Levels.Solving;

namespace Korva.Lumiva.Tests.LevelTools;

public sealed class SolverTests
{
    [Theory]
    [InlineData("R3 R3 R3 E3", "111222333", 3)]
    [InlineData("R3 R3 R3 E3 E3", "111222333", 3)]
    [InlineData("R4 R4 R4 E4 B4", "111122223333", 4)]
    [InlineData("R5 R5 E5", "1111122222", 5)]
    public void The_solver_agrees_with_breadth_first_search_on_the_games_own_rules(
        string stacks, string gems, int height)
    {
        Gen.Select(Gen.Shuffle(gems.ToCharArray()), Gen.Bool).Sample((dealt, hidden) =>
        {
            // Cuts the shuffled gems into full stacks: 211323123 at height 3 becomes "211 323
            // 123". Stacks beyond these get no gems.
            var colors = string.Join(' ', dealt.Chunk(height).Select(tube => new string(tube)));
            var level = Boards.Define(stacks, colors, hidden);

            var solution = Solver.Solve(level);

            // Both counts are null when there is no solution, so the solver must also agree on
            // unsolvable boards.
            Assert.Equal(SearchBreadthFirst(level), solution?.Count);
            Assert.True(solution == null || Playthrough.Of(level, solution).IsWon);
        }, iter: 30, threads: 1);
    }

    /// <summary>
    /// Shorter move lists leave the queue first, so the first win found is a shortest one. Null
    /// means that each reachable position was tried.
    /// </summary>
    private static int? SearchBreadthFirst(GameLevel level)
    {
        var slots = level.CreateStartPosition();
        HashSet<string> seen = [slots.Print()];
        var queue = new Queue<Slot.Swap[]>([[]]);
        while (queue.TryDequeue(out var moves))
        {
            slots = level.CreateStartPosition();
            Array.ForEach(moves, move => slots.ExecuteSwap(move, disableAnimations: true));
            if (slots.IsGameWon())
                return moves.Length;

            foreach (var (from, to) in slots.ListLegalPours())
            {
                var move = slots.CreateSlotsSwap(from, to);
                slots.ExecuteSwap(move, disableAnimations: true);
                // Sorting the stacks makes positions that differ only in stack order count as one.
                if (seen.Add(string.Join(' ', slots.Print().Split(' ').Order(StringComparer.Ordinal))))
                    queue.Enqueue([.. moves, move]);
                // The same swap run again puts the board back, which the next pour in the loop
                // relies on.
                slots.ExecuteSwap(move, disableAnimations: true);
            }
        }

        return null;
    }
}
