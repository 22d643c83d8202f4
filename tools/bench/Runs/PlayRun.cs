/*
 * Plays one scripted sitting and returns its frame costs, processor time, peak memory, press
 * delays and logged problems. The static Measure opens the game and listens to its log; the
 * instance Measure then drives TimedGame and Hand through the steps, whose order matters because
 * each starts from the board that the last one left. Each step names an activity, and TimedGame
 * files every frame under the current name until the next one is set. Report groups its rows by
 * these names.
 */
using Korva.Lumiva;
using Korva.UI;

namespace Korva.Tools.Bench;

/// <summary>
/// One sitting, from the launch on: the fullest board at rest, then every booster and popup for the first time, the
/// level played to its end, and the changes of level that follow.
/// </summary>
internal sealed class PlayRun
{
    /// <summary>
    /// Report tells resting frames from played ones by this prefix, so no other activity may begin
    /// with it.
    /// </summary>
    public const string Resting = "at rest";

    private const float LookSeconds = 1.5f;
    private const int RestRounds = 6;

    private readonly TimedGame _game;
    private readonly Hand _hand;
    private readonly List<double> _floorTimes = [];

    private PlayRun(TimedGame game) => (_game, _hand) = (game, new Hand(game));

    private static Level Level => SortController.Instance.Gameplay.Level;

    /// <summary>
    /// Looked up anew at each use from the level in play, and among the classic levels only, so it
    /// does not fit a special level.
    /// </summary>
    private static IReadOnlyList<Pour> Solution => LevelsManager.GetGameLevel_Classic(Level.LevelNumber).Solution;

    public static Result Measure(string dataFolder)
    {
        using var desktop = StartRun.Open(dataFolder);
        var problems = new List<string>();
        // The save writer reports from a thread of its own.
        desktop.Host.Logger.Written += entry =>
        {
            // Entries of the plain Log level are dropped. Each one kept counts against a limit of
            // zero in the report.
            lock (problems)
                problems.AddRange(entry.Level == LogLevel.Log ? [] : [$"{entry}"]);
        };
        StartScene.Build();
        return new PlayRun(new TimedGame(desktop)).Measure(problems);
    }

    private Result Measure(List<string> problems)
    {
        _game.WaitUntil(StartRun.HasStarted);
        Do("first gems fall", _hand.WaitForBoard);
        var floor = new Floor();
        Rest(floor);
        UseBoosters();
        Visit("settings", "profile", "close");
        Visit("shop", "coins", "close");
        Win();
        JumpTo(FullestBoards.MostTubes);
        Rest(floor);
        var presses = TimePresses();

        // The sitting is over only when the presses have been timed.
        var window = $"{floor.Width} x {floor.Height}, {floor.Renderer}";
        return new Result(window, _floorTimes, _game.Frames, _game.Cpu, ChildProcess.PeakMemory, presses, problems);
    }

    private void Do(string activity, Action action)
    {
        // The name outlasts the action: what is waited for after Do returns is still filed under
        // it.
        _game.Activity = activity;
        action();
    }

    /// <summary>The floor and the board take turns, so that both meet the same machine.</summary>
    private void Rest(Floor floor)
    {
        // These 1.5 seconds let the board settle and are filed under the previous activity, so
        // that they stay out of the resting figures.
        _game.Wait(LookSeconds);
        _game.Activity = $"{Resting}, level {Level.LevelNumber}";
        for (var round = 0; round < RestRounds; round++)
        {
            // TimeFloor is lazy, and AddRange runs it to its end, where it records its processor
            // time. Half a second is 30 frames, so six rounds give 180 of the floor and 180 of the
            // board.
            _floorTimes.AddRange(_game.TimeFloor(floor, seconds: 0.5f));
            _game.Wait(0.5f);
        }
    }

    private void UseBoosters()
    {
        Do("first move", () => _hand.Pour(Solution[0]));
        _hand.WaitForBoard();
        Do("undo", () => _hand.Tap("undo"));
        _hand.WaitForBoard();
        Do("extra tube", () => _hand.Tap(Hand.PointOfTube(Level.GetSlots().StacksCount - 1)));
        _game.Wait(LookSeconds);
        Visit("hint", "hint", "ok");
        // The same popup once more: what its first opening costs beyond this is the price of a first use.
        Visit("hint, again", "hint", "ok");
        // Win pours the stored solution from its first move, which fits only the level's start
        // position.
        Do("restart", () => _hand.Tap("restart"));
        _hand.WaitForBoard();
    }

    private void Visit(string popup, string opener, string closer)
    {
        Do(popup, () => _hand.Tap(opener));
        _game.Wait(LookSeconds);
        _hand.Scroll(notches: 16);
        _hand.Tap(closer);
        _hand.WaitForBoard();
    }

    private void Win()
    {
        // The solution is read once, before the first pour, and the pours then run in its order.
        Do("solving", () => Solution.ToList().ForEach(_hand.Pour));
        Do("winning", () => _game.WaitUntil(() => UIViewController.Responsible is PopupCongratsController));
        Do("congratulations", () => _game.Wait(2 * LookSeconds));
        Do("next level", () => _hand.Tap("continue"));
        // Either the next board or the offer of a special level may follow, and the offer has to
        // be accepted before there is a board to wait for.
        _game.WaitUntil(() => UIViewController.Responsible is SortController or PopupSpecialLevelController);
        if (UIViewController.Responsible is PopupSpecialLevelController)
            _hand.Tap("play");
        _hand.WaitForBoard();
    }

    private void JumpTo(int level)
    {
        _game.Activity = "next level";
        Host.Current.MainThread.Post(() =>
            SortController.LaunchLevelThenDismissAnything_TMP(Level.Types.Classic, level));
        // Posted work runs at the start of the next frame. Without this one, the wait below could
        // be satisfied by the old board.
        _game.Frame();
        _hand.WaitForBoard();
    }

    private Dictionary<string, int> TimePresses()
    {
        // Ends the last stretch and stops the keeping of frames, so that the presses do not count
        // as play.
        _game.Activity = null;
        var (tube, button) = (Hand.PointOfTube(0), Hand.PointOfButton("profile") ?? default);
        return new Dictionary<string, int>
        {
            ["tube"] = MeasurePress(tube, new Rect(tube - new Vector2(20), new Vector2(40, 260))),
            ["button"] = MeasurePress(button, new Rect(button - new Vector2(24), new Vector2(48))),
        };
    }

    private int MeasurePress(Vector2 point, Rect area)
    {
        using var press = new PressResponse(_game, area);
        return press.Measure(point);
    }

    public sealed record Result(
        string Window,
        List<double> FloorMilliseconds,
        List<FrameCost> Frames,
        List<CpuSpan> Cpu,
        double PeakMemory,
        Dictionary<string, int> PressFrames,
        List<string> Problems);
}
