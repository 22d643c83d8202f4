/*
 * Checks the shipped classic and special levels as a whole, and the tools that audit and generate
 * them. The audit is run on the real lists and then on small entries with one planted fault each,
 * to show that it would notice. Other tests measure the levels against tutorials, screen size, a
 * greedy player and the generator.
 */
using Korva.Lumiva.Tests.Gameplay;
using Korva.Tools.Levels.Checking;
using Korva.Tools.Levels.Generation;
using Korva.Tools.Levels.Solving;

namespace Korva.Lumiva.Tests.LevelTools;

public sealed class CampaignTests
{
    private readonly GameWorld _classic = Boards.Shipped("classic");
    private readonly GameWorld _special = Boards.Shipped("special");

    [Fact]
    public void All_340_levels_differ_and_are_won_in_exactly_their_par()
    {
        Assert.Equal((300, 40), (_classic.LevelCount, _special.LevelCount));
        // The audit is not asked here to look for shorter wins; the detour case below passes true
        // for that.
        Assert.Empty(LevelAudit.FindProblems([_classic, _special], searchForShorter: false));
    }

    [Fact]
    public void The_audit_finds_disguised_repeats_and_false_promises()
    {
        // Pouring 0 to 2 leaves 11, 2211 and 22; then 1 to 0 completes the 1s and 1 to 2 the 2s,
        // three moves in all. Each case below changes this entry.
        var sound = new LevelEntry("R4 R4 E4", ["1122", "2211"], 3, "12", false, false, [[0, 2], [1, 0], [1, 2]]);
        string[] Audit(params LevelEntry[] entries) =>
            [.. LevelAudit.FindProblems([new("list", [.. entries.Select(entry => entry.ToLevel())])], true)];

        Assert.Empty(Audit(sound));
        // The same board with 1 written as 7 and 2 as 5 must count as a repeat.
        Assert.Contains("repeats list level 1", Audit(sound, sound with { StartColors = ["7755", "5577"] })[0]);
        Assert.Contains("does not win", Audit(sound with { Solution = [[0, 2], [1, 0], [0, 1]] })[0]);
        Assert.Contains("takes 3 moves", Audit(sound with { MinSolverMoves = 2 })[0]);
        Assert.Contains("hint colours", Audit(sound with { HintColors = "21" })[0]);
        // The extra empty stack allows a needless pour from 2 to 3. The four moves do win and
        // match the stated 4, so only the search can find the win in 3.
        var detour = sound with { Stacks = "R4 R4 E4 E4", Solution = [[0, 2], [2, 3], [1, 0], [1, 3]] };
        Assert.Contains("can be won in 3", Audit(detour with { MinSolverMoves = 4 })[0]);
    }

    [Fact]
    public void The_first_levels_suit_their_tutorials_and_every_level_fits_the_screen()
    {
        Assert.Equal([new Pour(0, 1)], _classic.GetLevel(0).Solution);

        var second = _classic.GetLevel(1).CreateStartPosition();
        var destinations = second.ListLegalPours().CountBy(pour => pour.From).ToList();
        // CountBy lists only stacks with a legal pour, so equal counts mean that each stack can
        // start one. The upper limit then leaves each at least one refused target: with 4 stacks,
        // 1 or 2 of the 3 others.
        Assert.Equal(second.StacksCount, destinations.Count);
        Assert.All(destinations, legal => Assert.InRange(legal.Value, 1, second.StacksCount - 2));

        Assert.InRange(_classic.Levels.Max(level => level.LevelData.StacksConfig.StacksCount), 1, 15);
        Assert.InRange(_special.Levels.Max(level => level.LevelData.StacksConfig.StacksCount), 1, 7);
    }

    [Fact]
    public void Each_hard_level_defeats_the_greedy_player_far_more_often_than_its_neighbours()
    {
        // Seeding with the index makes the rate the same on each run.
        double FailureRate(int index) =>
            GreedyPlayer.MeasureFailureRate(_classic.GetLevel(index), games: 100, new Random(index));

        var hard = Enumerable.Range(0, _classic.LevelCount).Where(index => _classic.GetLevel(index).IsHard).ToList();

        Assert.InRange(hard.Count, 25, 35);
        // Failure rates of 0.8 between 0.2 and 0.4 give 0.8 - 0.3 = 0.5, which passes. Both
        // neighbours are read, so a hard level can be neither first nor last.
        Assert.All(hard, index =>
            Assert.InRange(FailureRate(index) - (FailureRate(index - 1) + FailureRate(index + 1)) / 2, 0.3, 1));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    [InlineData(50)]
    public void The_generator_makes_the_shipped_level_again(int number)
    {
        // Level numbers start at 1 and list indexes at 0.
        var (made, shipped) = (LevelGenerator.MakeClassic(number).ToLevel(), _classic.GetLevel(number - 1));

        Assert.Equal(shipped.LevelData.StacksStartColors, made.LevelData.StacksStartColors);
        Assert.Equal(shipped.Solution, made.Solution);
    }
}
