/*
 * Plays sessions through taps, undos, pauses, closing and relaunching, and compares what the
 * player sees with what the session reports. All but the play-time test, which runs a Player, open
 * their levels on a BoardStage. AsSeen reads the drawn art and Level.Print the level's state, so
 * equal strings mean that picture and state agree. The tests that open a level twice depend on
 * progress stored by the first session being picked up by the second.
 */
using Korva.Analytics;
using Korva.Components;
using Korva.Engine.Tweening;

namespace Korva.Lumiva.Tests.Board;

public sealed class SessionTests
{
    /// <summary>
    /// Tubes 0 and 1 hold the gems listed in Colors, tube 2 is empty, and tube 3 reads as "####"
    /// until boosters open it. The tap lists below use these indexes.
    /// </summary>
    private const string Stacks = "R4 R4 E4 B4";
    private const string Colors = "1122 2211";

    [Theory]
    [InlineData("small")]
    [InlineData("twelve colours")]
    [InlineData("hidden")]
    [InlineData("special")]
    public void A_stored_solution_played_with_the_pointer_wins_exactly_once(string kind)
    {
        using var stage = new BoardStage();
        // First throws when no level of the kind exists, so the test cannot pass without having
        // played one.
        var number = kind is "small" or "special" ? 1 : Enumerable.Range(1, 300).First(n => IsOfKind(n, kind));
        var isSpecial = kind == "special";
        var entry = isSpecial ? LevelsManager.GetGameLevel_Special(1) : LevelsManager.GetGameLevel_Classic(number);
        var type = isSpecial ? Level.Types.Special : Level.Types.Classic;
        stage.Open(LevelsManager.CreateLevel(type, number, isRestart: false)!, spawn: true);
        // This tap falls into the spawn animation and must be ignored; otherwise "Selected" would
        // be heard beside "Started".
        stage.Tap(entry.Solution[0].From);
        stage.Host.AdvanceUntil(() => stage.Session.IsPlayingAndInteractable);
        Assert.Equal(["Started"], stage.Heard);

        stage.Play(entry.Solution);

        // The last pour changes the state at once, but the win is reported only after the
        // celebration. Until then undo and restart must be refused.
        Assert.Equal((GameplaySort.States.GameWonAndWaitingForAnimation, 0), (stage.Session.State, stage.Wins));
        Assert.False(stage.Session.CouldUseBoosterUndo() || stage.Session.CouldUseRestart());
        stage.Host.Advance(4);
        Assert.Equal(1, stage.Wins);
        Assert.Equal(stage.Session.Level.Print(), stage.Session.AsSeen());
        Assert.Equal(entry.Solution.Count, AnalyticsUtils.Context.LastLevelWonData.MovesCount);
        Assert.Empty(stage.Host.Problems);
    }

    /// <summary>
    /// The last case in steps: 0, 2 pours the top 22 into the empty tube; 1, 0 pours 11 onto 11 and
    /// completes tube 0. While that tube celebrates, a tap on it is ignored, so the next 0 does
    /// nothing, 1 is selected, and the final 0 neither pours nor drops the selection.
    /// </summary>
    [Theory]
    [InlineData("an empty tube", new[] { 2 }, "")]
    [InlineData("the same tube twice", new[] { 0, 0 }, "Selected 0, Selected -1")]
    [InlineData("a tube that cannot take the gems", new[] { 0, 1 }, "Selected 0, Selected -1, Selected 1")]
    [InlineData("a locked tube, which keeps the selection", new[] { 0, 3, 2 }, "Selected 0, Booster, Poured 2")]
    [InlineData("a tube that is still celebrating", new[] { 0, 2, 1, 0, 0, 1, 0 }, "Poured 0, Selected 1")]
    public void What_a_tap_does_depends_on_the_tube_that_it_falls_on(string what, int[] taps, string heardLast)
    {
        using var stage = new BoardStage();
        stage.Open(BoardStage.Define(Stacks, Colors));

        stage.Tap(taps);

        var heard = string.Join(", ", stage.Heard);
        // Every string ends with an empty one, so the case that expects silence needs its own
        // comparison.
        Assert.True(heardLast == "" ? heard == "" : heard.EndsWith(heardLast), $"{what}: {heard}");
    }

    [Fact]
    public void A_half_played_level_comes_back_as_it_was_left_and_can_be_undone()
    {
        using var stage = new BoardStage();
        var number = Enumerable.Range(1, 300).First(n => IsOfKind(n, "hidden"));
        // This second passes before the level is open and must not be booked as play time: the
        // total expected below is 3, from the Advance after the moves.
        stage.Host.Advance(1);
        stage.Open(LevelsManager.CreateLevel_Classic(number, isRestart: false));
        stage.Play(LevelsManager.GetGameLevel_Classic(number).Solution.Take(5));
        // The last tube is the booster tube, so the tap asks for a booster and the next line
        // grants it.
        stage.Tap(stage.Manager.Layout.StacksCount - 1);
        stage.Session.ApplyBoosterTubeAdd();
        stage.Host.Advance(3);
        var left = stage.Session.AsSeen();

        stage.Relaunch();
        stage.Open(LevelsManager.CreateLevel_Classic(number, isRestart: false));

        Assert.Equal(left, stage.Session.AsSeen());
        Assert.Equal(left, stage.Session.Level.Print());
        // The restored gems must stand in their final places at once, without being animated
        // there.
        Assert.DoesNotContain(stage.Manager.Board!.Object.GetAllInChildren<SlotArt>(), art => Tweens.IsTweening(art));
        var counters = stage.Session.Level.GetLevelProgressAnalyticsDataCopy();
        Assert.Equal((5, 1, 3), (counters.MovesCount, counters.BoosterStackUsedCount, counters.TotalSecPlayed));
        Assert.True(stage.Session.CouldUseBoosterUndo());
    }

    [Fact]
    public void Play_time_is_booked_when_the_first_launch_ran_behind_another_window()
    {
        var host = new TestHost();
        // Focus is taken away before the Player is created, so the game comes up in the background
        // and its clock must stay at 0.
        host.Host.SetFocus(false);
        using var game = new Player(host);
        game.WaitUntilReady();
        Assert.Equal(0, GameTimeManager.Instance.Get());

        host.Host.SetFocus(true);
        game.Wait(10.5f);
        host.Host.SetFocus(false);

        // Of the 10.5 seconds in focus, 9 to 10 must have reached the level's counters by the time
        // focus is lost again.
        Assert.InRange(game.Level.GetLevelProgressAnalyticsDataCopy().TotalSecPlayed, 9, 10);
    }

    [Fact]
    public void A_level_closed_during_its_last_celebration_is_won_only_when_it_is_opened_again()
    {
        using var stage = new BoardStage();
        stage.Open(LevelsManager.CreateLevel_Classic(1, isRestart: false));
        stage.Play(LevelsManager.GetGameLevel_Classic(1).Solution);

        // The solution is complete but the win has not been reported yet. Closing now must keep it
        // from being reported while no level is open.
        stage.Close();
        stage.Host.Advance(3);
        Assert.Equal(0, stage.Wins);

        stage.Open(LevelsManager.CreateLevel_Classic(1, isRestart: false), spawn: true);
        stage.Host.Advance(3);
        // Reopening the finished level reports the win and nothing else, not even "Started",
        // although it is opened with the spawn animation.
        Assert.Equal(["Win"], stage.Heard);
        Assert.Empty(stage.Host.Problems);
    }

    [Fact]
    public void A_pause_freezes_the_gems_refuses_taps_and_saves()
    {
        using var stage = new BoardStage();
        stage.Open(BoardStage.Define(Stacks, Colors));
        stage.Tap(0, 2);
        // After 0.1 seconds the gems are still on their way to tube 2, so comparing places shows
        // whether the pause stops them in flight.
        stage.Host.Advance(0.1f);

        stage.Session.PauseGameplay();
        var frozen = Places();
        stage.Tap(1);
        stage.Host.Advance(2);

        Assert.Equal(frozen, Places());
        // Read while still paused: the one pour must already be stored, although its animation has
        // not ended.
        Assert.Single(UserProgression.GetCurrentLevelProgress_Classic()!.Moves!);
        stage.Session.ResumeGameplay();
        stage.Host.Advance(1);
        Assert.Equal(["Selected 0", "Poured 2", "Shown 2"], stage.Heard);
        Assert.Equal("11.. 2211 22.. ####", stage.Session.AsSeen());

        List<Vector2> Places() =>
            [.. stage.Manager.Board!.Object.GetAllInChildren<SlotArt>().Select(art => art.Transform.Position)];
    }

    [Fact]
    public void The_score_and_the_undo_button_follow_moves_and_undos()
    {
        using var stage = new BoardStage();
        var (score, undoAvailable) = (new ScoreRecorder(), new List<bool>());
        // The recorder has to be registered through prepare, because its first two calls,
        // Initialize and SetMove, come from the start of the level.
        stage.Open(BoardStage.Define(Stacks, Colors), prepare: session =>
        {
            session.RegisterScoreComponentEvents(score);
            session.OnUndoAvailable += undoAvailable.Add;
        });

        // The taps on 0 and 2 make one pour, and the tap on 1 merely lifts. Two undos therefore
        // lead to a single "-1" and a board back at its beginning.
        stage.Tap(0, 2, 1);
        stage.Session.ApplyUndo();
        stage.Session.ApplyUndo();
        stage.Host.Advance(1);

        var loss = GameFlowManager.GetStarLossValue();
        // With a loss of 3 the first line would read "0 3 6 of 7".
        Assert.Equal([$"0 {loss} {2 * loss} of {2 * loss + 1}", "=0", "+1", "-1"], score.Calls);
        Assert.Equal([true, false], undoAvailable);
        Assert.Equal("1122 2211 .... ####", stage.Session.AsSeen());
    }

    /// <summary>
    /// Any kind other than "hidden" is searched as a level with twelve regular tubes, so "small"
    /// and "special" must be handled before this is called.
    /// </summary>
    private static bool IsOfKind(int number, string kind) => kind == "hidden"
        ? LevelsManager.GetGameLevel_Classic(number).IsHidden
        : LevelsManager.GetGameLevel_Classic(number).LevelData.StacksConfig.GetRegularStacksCount() == 12;

    private sealed class ScoreRecorder : IScoreComponentEvents
    {
        public List<string> Calls { get; } = [];

        public void Initialize(int star1Value, int star2Value, int star3Value, int maxValue) =>
            Calls.Add($"{star1Value} {star2Value} {star3Value} of {maxValue}");

        public void AddMove(int count, bool error) => Calls.Add($"+{count}");

        public void RemoveMove(int count, bool animated) => Calls.Add($"-{count}");

        public void SetMove(int count, bool animated) => Calls.Add($"={count}");

        /// <summary>
        /// The recorder keeps no count, so asking it for one throws instead of returning an
        /// invented number.
        /// </summary>
        public int GetMoveCount() => throw new NotSupportedException();

        public int GetStarCount() => throw new NotSupportedException();
    }
}
