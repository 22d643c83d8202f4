/*
 * Checks the rules of play on small boards written as text: each test opens a board, makes moves
 * through the level and compares its printed form or its state queries with the expected result.
 * The last test plays random legal moves on shipped levels, with PlayOrUnlock turning numbers into
 * moves and ListGems reading the gems back.
 */
using CsCheck;

namespace Korva.Lumiva.Tests.Gameplay;

public sealed class RulesTests
{
    /// <summary>
    /// Stacks read from bottom to top: a dot is a free slot, brackets mark a hidden gem and a start
    /// of 0 is an empty stack. In "1222 12" the run 222 meets two free slots, so only two gems
    /// move. In the hidden "111 0" only the top gem is visible, so one moves, and the two left are
    /// then revealed.
    /// </summary>
    [Theory]
    [InlineData("1222 12", false, "12.. 1222")]
    [InlineData("1222 0", false, "1... 222.")]
    [InlineData("1134 0", true, "(1)(1)3. 4...")]
    [InlineData("2113 3", true, "(2)11. 33..")]
    [InlineData("111 0", true, "11.. 1...")]
    [InlineData("12 1", false, null)]
    [InlineData("12 1222", false, null)]
    [InlineData("0 1", false, null)]
    public void A_pour_moves_the_visible_run_that_fits(string start, bool hidden, string? after)
    {
        var level = Boards.Open(Boards.Define("R4 R4", start, hidden));

        Assert.Equal(after != null, level.CanSwap(0, 1));
        if (after == null)
            return;

        level.Pour(0, 1);
        Assert.Equal(after, level.Print());
    }

    [Fact]
    public void A_selection_reaches_through_hidden_gems_of_its_colour()
    {
        var level = Boards.Open(Boards.Define("R4 E4 B4", "211", hidden: true));

        // For "211" the run of 1s starts at slot 1 and has two gems, though the lower one is
        // hidden. An empty stack gives start -1 and count 0.
        Assert.Equal([new(0, 1, 2), new(1, -1, 0), new(2, -1, 0)], new[] { 0, 1, 2 }.Select(level.CreateSlotsSelect));
    }

    [Fact]
    public void A_booster_stack_takes_as_many_gems_as_it_has_slots_unlocked()
    {
        var level = Boards.Open(Boards.Define("R4 B4", "1222"));
        Assert.True(level.IsStackLockedBooster(1) && level.IsStackEmpty(1));
        Assert.False(level.CanSwap(0, 1));

        level.UnlockOneBoosterSlot(1, saveProgress: true);
        level.UnlockOneBoosterSlot(1, saveProgress: true);
        level.Pour(0, 1);

        // Two unlocked slots take two of the three 2s; the other two slots stay locked and print
        // as #.
        Assert.Equal("12.. 22##", level.Print());
        Assert.False(level.IsStackLockedBooster(1) || level.IsStackEmpty(1));
    }

    /// <summary>
    /// With "1111 1111" half the gems of the colour lie elsewhere, so stack 0 is not complete. With
    /// "1111 222" it is, but the three 2s leave their stack of four unfilled, so the game is not
    /// won.
    /// </summary>
    [Theory]
    [InlineData("1111 2222", false, true, true)]
    [InlineData("1111 222", false, true, false)]
    [InlineData("1111 1111", false, false, false)]
    [InlineData("1111 2222", true, false, false)]
    public void A_stack_is_complete_when_it_shows_every_gem_of_its_colour(
        string start, bool hidden, bool complete, bool won)
    {
        var level = Boards.Open(Boards.Define("R4 R4 E4 B4", start, hidden));

        Assert.Equal((complete, won), (level.IsStackCompleted(0), level.IsGameWon()));
    }

    [Fact]
    public void A_mirror_follows_the_same_move_to_the_same_win()
    {
        var level = Boards.Open(Boards.Define("R3 R3", "11 1"));
        var mirror = new Slots<Slot>();
        mirror.Init(level.LevelData.StacksConfig);
        mirror.FillWith(level.GetSlots());
        var (swap, topGem) = (level.CreateSlotsSwap(0, 1), mirror.GetSlot(0, 1));

        mirror.ExecuteSwap(swap, disableAnimations: true);

        Assert.True(mirror.IsGameWon());
        // The top gem lands first, going from slot 1 of stack 0 to slot 1 of stack 1. The same
        // object must arrive, not an equal one, while the level's own board stays as it was.
        Assert.Same(topGem, mirror.GetSlot(1, 1));
        Assert.Equal("11. 1..", level.Print());
    }

    [Fact]
    public void Any_legal_play_resumes_from_its_save_and_undoes_back_to_the_start()
    {
        var levels = Boards.Shipped("classic").Levels.Where(level => level.LevelData.MinSolverMoves > 12).ToArray();
        var anyLevel = Gen.Int[0, levels.Length - 1].Select(index => levels[index]);
        Gen.Select(anyLevel, Gen.Bool, Gen.Int[0, 999].Array[0, 60]).Sample((shipped, hidden, choices) =>
        {
            var gameLevel = shipped with { IsHidden = hidden };
            var level = Boards.Open(gameLevel);
            var (start, gems) = (level.Print(), ListGems(level));
            Array.ForEach(choices, choice => PlayOrUnlock(level, choice));

            // The progress is brought up to date before it is read, since the reopened board is
            // built from it alone.
            level.UpdateProgress();
            Assert.Equal(level.Print(), Boards.Open(gameLevel, level.GetLevelProgressTMP()).Print());

            while (level.CanExecuteUndo())
                level.ExecuteUndo();
            // Locked and free slots count as equal here, so a booster slot that stays unlocked
            // after the undos is no difference.
            Assert.Equal(start.Replace('#', '.'), level.Print().Replace('#', '.'));
            Assert.Equal(gems, ListGems(level));
        }, iter: 300, threads: 1);
    }

    /// <summary>
    /// Maps any non-negative number to a legal action, taking the last stack as the booster. With
    /// three legal pours, 14 unlocks a slot while one is locked, and otherwise makes pour 14 % 3 =
    /// 2. With nothing to unlock or pour it does nothing.
    /// </summary>
    private static void PlayOrUnlock(Level level, int choice)
    {
        var pours = level.GetSlots().ListLegalPours();
        var booster = level.GetSlots().StacksCount - 1;
        if (choice % 7 == 0 && level.GetLockedSlotCount(booster) > 0)
            level.UnlockOneBoosterSlot(booster, saveProgress: true);
        else if (pours.Count > 0)
            level.Pour(pours[choice % pours.Count].From, pours[choice % pours.Count].To);
    }

    private static List<Slot> ListGems(Level level)
    {
        var slots = new List<Slot>();
        level.GetSlots().ForEachSlot(slots.Add);
        return slots.FindAll(slot => slot.ColorId != Slot.COLOR_ID_EMPTY);
    }
}
