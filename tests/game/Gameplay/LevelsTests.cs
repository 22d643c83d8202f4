/*
 * Checks how levels are read, numbered, saved, resumed and scored, without opening a screen.
 * Levels come from JSON built with Sound and ListOf, from Boards.Define or from the shipped lists.
 * Boards are compared as the text of Print, where a dot is an empty slot and # a slot of a locked
 * booster stack. Tests that need the managers call Boards.StartUp once the TestHost exists and any
 * list they replace has been provided.
 */
using Korva.Engine.Storage;

namespace Korva.Lumiva.Tests.Gameplay;

public sealed class LevelsTests
{
    /// <summary>
    /// A valid level that tests vary by replacing pieces of its text, so the exact spelling
    /// matters. With the right end of a colour string on top, the solution pours 22 from stack 0 to
    /// 2, 11 from 1 to 0 and 22 from 1 to 2: three moves, as minSolverMoves says.
    /// </summary>
    private const string Sound = """
        {"stacks":"R4 R4 E4 B4","startColors":["1122","2211"],"minSolverMoves":3,"hintColors":"12",
        "hidden":false,"hard":false,"solution":[[0,2],[1,0],[1,2]]}
        """;

    /// <summary>
    /// The seven numbers go in order to the constructor of a move; the second array is
    /// UnlockedStacks, whose first entry Resume reads as the number of stacks to unlock. The last
    /// three rows share one move and differ only in the unlocks, on a level with a single booster
    /// stack.
    /// </summary>
    public static TheoryData<int[], int[]?> ForeignProgress => new()
    {
        { [0, 2, 9, 0, 2, 0, 0], null },
        { [-1, 2, 2, 0, 2, 0, 0], null },
        { [0, 2, 0, 0, 2, 0, 0], null },
        { [0, 2, 1, 0, 2, 0, 0], null },
        { [0, 3, 2, 0, 1, 0, 0], null },
        { [0, 2, 2, 0, 2, 1, 2], null },
        { [0, 2, 2, int.MaxValue, int.MaxValue, 0, 0], null },
        { [0, 2, 3, 0, 2, 0, 0], [1] },
        { [0, 2, 2, 0, 2, 0, 0], [5] },
        { [0, 2, 2, 0, 2, 0, 0], [-1] },
        { [0, 2, 2, 0, 2, 0, 0], [1, 1] },
    };

    /// <summary>
    /// The classic rows past the end fit 50 plus the remainder by 50, so 121 plays 71 and 150 plays
    /// 50; a list of 98 starts again at 1. Twenty special levels repeat 5 to 19: 21 plays 5, 35
    /// plays 19 and 36 plays 5 again.
    /// </summary>
    [Theory]
    [InlineData(Level.Types.Classic, 120, 120, 120)]
    [InlineData(Level.Types.Classic, 120, 121, 71)]
    [InlineData(Level.Types.Classic, 120, 150, 50)]
    [InlineData(Level.Types.Classic, 99, 199, 99)]
    [InlineData(Level.Types.Classic, 98, 99, 1)]
    [InlineData(Level.Types.Special, 20, 20, 20)]
    [InlineData(Level.Types.Special, 20, 21, 5)]
    [InlineData(Level.Types.Special, 20, 35, 19)]
    [InlineData(Level.Types.Special, 20, 36, 5)]
    [InlineData(Level.Types.Special, 5, 7, 2)]
    public void Numbers_past_the_end_of_a_list_loop(Level.Types type, int listed, int number, int played)
    {
        using var host = new TestHost();
        // Level n gets n as its solver moves, so that MinSolverMoves tells which level was played.
        var levels = Enumerable.Range(1, listed).Select(n => Sound.Replace("Moves\":3", $"Moves\":{n}"));
        Resources.Provide($"levels/{type.ToString().ToLowerInvariant()}.json", () => ListOf([.. levels]));
        Boards.StartUp();

        Assert.Equal(played, LevelsManager.CreateLevel(type, number, isRestart: false)?.LevelData.MinSolverMoves);
    }

    [Theory]
    [InlineData("R4 R4 E4 B4", "R4 E4 R4 B4", "ordered")]
    [InlineData("E4 B4", "B4 B4", "one booster")]
    [InlineData("E4", "X4", "R, E or B")]
    [InlineData("E4", "E0", "1 to 10 slots")]
    [InlineData(",\"2211\"", "", "one string for each regular stack")]
    [InlineData("\"2211\"", "null", "one string for each regular stack")]
    [InlineData("2211", "22111", "longer than its stack")]
    [InlineData("2211", "221d", "colour digits")]
    [InlineData("2211", "2221", "exactly fill a stack")]
    [InlineData("[1,2]", "[1,4]", "pair of stack indices")]
    [InlineData("\"hard\":false,", "", "hard")]
    public void A_malformed_level_is_refused_by_file_level_and_rule(string sound, string broken, string rule)
    {
        // The sound level in front shows that the message names the broken one, counting from one.
        // In the row with 2221 there are three 1s and five 2s, so neither colour exactly fills
        // stacks of four.
        var text = ListOf(Sound, Sound.Replace(sound, broken));

        var refusal = Assert.Throws<InvalidDataException>(() => LevelFile.ParseWorld("classic.json", text));

        Assert.StartsWith("classic.json, level 2: ", refusal.Message);
        Assert.Contains(rule, refusal.Message);
    }

    [Fact]
    public void A_level_resumes_after_a_relaunch_and_a_restart_keeps_only_what_was_paid_for()
    {
        using var host = new TestHost();
        Boards.StartUp();
        var level = LevelsManager.CreateLevel_Classic(12, isRestart: false).Resume();
        // Printed before the unlock, so the restarted board must show the booster stack locked
        // again and the pour gone.
        var (start, booster) = (level.Print(), level.GetSlots().StacksCount - 1);
        level.UnlockOneBoosterSlot(booster, saveProgress: true);
        level.Pour(0, booster);
        level.UnlockHint();
        level.SetStarsReplayBoost(4);
        level.StartAnalyticsSession(100);
        level.StopAnalyticsSession(130);
        // The session ended at 130, so this second stop must add nothing to its 30 seconds.
        level.StopAnalyticsSession(500);
        LevelsManager.SaveLevelProgress(level);

        host.Relaunch(kill: true);
        Boards.StartUp();

        Assert.False(LevelsManager.CreateLevel_Classic(13, isRestart: false).IsHintUnlocked);
        Assert.False(LevelsManager.CreateLevel_Special(12, isRestart: false).IsHintUnlocked);
        Assert.Equal(level.Print(), LevelsManager.CreateLevel_Classic(12, isRestart: false).Resume().Print());
        var restarted = LevelsManager.CreateLevel_Classic(12, isRestart: true).Resume();
        Assert.Equal((start, true, 4), (restarted.Print(), restarted.IsHintUnlocked, restarted.GetStarsReplayBoost()));
        Assert.Equal(new() { TotalSecPlayed = 30 }, restarted.GetLevelProgressAnalyticsDataCopy());
    }

    [Theory]
    [MemberData(nameof(ForeignProgress))]
    public void Progress_that_does_not_fit_the_level_is_dropped_whole(int[] move, int[]? unlocks)
    {
        using var host = new TestHost();
        var progress = new Level.LevelProgress
        {
            Moves = [new(move[0], move[1], move[2], move[3], move[4], move[5], move[6])],
            UnlockedStacks = unlocks,
            IsHintUnlocked = true,
        };

        var level = Boards.Open(Boards.Define("R4 R4 E4 B4", "1122 2211"), progress);

        // Moves and unlocks are dropped together, but the hint stays unlocked.
        Assert.Equal(("1122 2211 .... ####", true), (level.Print(), level.IsHintUnlocked));
        Assert.Contains("does not fit", Assert.Single(host.Problems));
    }

    [Theory]
    [InlineData(10, 0, 3)]
    [InlineData(11, 0, 2)]
    [InlineData(15, 0, 2)]
    [InlineData(16, 0, 1)]
    [InlineData(15, 5, 3)]
    public void Moves_over_par_cost_stars(int moves, int replayBoost, int stars)
    {
        using var host = new TestHost();
        Boards.StartUp();
        var level = Boards.Open(Boards.Define("R4 E4", "1", par: 10));
        level.SetStarsReplayBoost(replayBoost);

        // One gem goes to and fro between two stacks, so any number of pours is legal. With par
        // 10, 11 to 15 moves cost one star and 16 cost two, while a replay boost of 5 lets 15
        // moves keep all three.
        for (var i = 0; i < moves; i++)
            level.Pour(i % 2, 1 - i % 2);

        Assert.Equal(stars, LevelsManager.GetStarScore(level));
    }

    [Fact]
    public void The_hint_board_shows_one_gem_of_each_hint_colour()
    {
        using var host = new TestHost();
        Boards.StartUp();
        var played = LevelFile.ParseWorld("", ListOf(Sound.Replace("\"12\"", "\"C3\""))).GetLevel(0);
        var hint = LevelsManager.CreateLevel_Hint();

        hint.ForceLevelDataValuesForHint(Boards.Open(played));

        // Two hint colours give two stacks of two slots with one gem in each; Print writes C in
        // lower case.
        Assert.Equal("c. 3.", hint.Resume().Print());
    }

    [Fact]
    public void The_shipped_tunables_set_the_cadences()
    {
        using var host = new TestHost();
        var tunables = GameplaySortParams.Load();
        var numbers = Enumerable.Range(1, 15).ToArray();

        // The expected numbers come from the shipped parameters and have to change with them.
        Assert.Equal([10, 15], numbers.Where(tunables.IsNextLevelASpecialLevel));
        Assert.Equal([7, 10, 13], numbers.Where(n => tunables.GetCoinsExtraRewardForClassicLevel(n) == 30));
        Assert.Equal(8, tunables.StarGaugeUnlockedLevelNumber);
        Assert.Equal(0, (tunables with { TutorialLevels = [] }).StarGaugeUnlockedLevelNumber);
    }

    private static string ListOf(params string[] levels) =>
        $$"""{"id":"test","levels":[{{string.Join(',', levels)}}]}""";
}
