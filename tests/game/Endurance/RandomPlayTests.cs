/*
 * Runs monkeys in parallel, one to a seed and each with its own game, and gathers their failures
 * and tallies in concurrent collections that are read once all are done.
 */
using System.Collections.Concurrent;
using Xunit.Abstractions;

namespace Korva.Lumiva.Tests.Endurance;

/// <summary>The game in the hands of a <see cref="Monkey"/>. A failure names its seed, which replays it.</summary>
public class RandomPlayTests(ITestOutputHelper output)
{
    private const int ActionsPerSeed = 1000;

    [Fact]
    public void Three_thousand_random_actions_break_nothing() => PlaySeeds(first: 1, count: 3);

    [Fact]
    [Trait("Category", "Long")]
    public void Two_hundred_thousand_random_actions_break_nothing() => PlaySeeds(first: 1000, count: 200);

    private void PlaySeeds(int first, int count)
    {
        var failures = new ConcurrentQueue<Exception>();
        var tally = new ConcurrentDictionary<string, int>();
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // The upper bound is exclusive, so 1000 and 200 give the seeds 1000 to 1199.
        Parallel.For(first, first + count, cores, seed =>
        {
            using var monkey = new Monkey(seed);
            // Caught here, a failure does not stop the other seeds, and the tally of the failed
            // one is still added.
            if (Record.Exception(() => monkey.Play(ActionsPerSeed)) is { } failure)
                failures.Enqueue(failure);
            foreach (var (what, times) in monkey.Tally)
                tally.AddOrUpdate(what, times, (_, sum) => sum + times);
        });

        output.WriteLine(string.Join(", ", tally.Select(entry => $"{entry.Key} {entry.Value}").Order()));
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
    }
}
