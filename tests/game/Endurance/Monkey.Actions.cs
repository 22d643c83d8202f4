/*
 * Performs the monkey's random actions, one for each call that Play makes to Act. Act draws a
 * number, maps it to an action and then lets a few frames pass. Pointer actions ask Target for a
 * point, while pours click tubes taken from PossiblePours or the solution. All draws come from the
 * one seeded _random, so adding, removing or reordering a draw changes what a seed does from there
 * on. Actions are noted before they touch the game, so the trail of a failure ends with what was
 * under way.
 */
using Korva.Components;
using Korva.Engine.Rendering;
using Korva.Engine.Services;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva.Tests.Endurance;

// What the monkey does, and how often.
internal sealed partial class Monkey
{
    private const int PatienceInFrames = 200;

    /// <summary>
    /// Points of controls aimed at earlier. They are kept across relaunches, so a tap can land
    /// where a control used to be.
    /// </summary>
    private readonly List<(Vector2 Point, string Name)> _controlsMet = [];

    /// <summary>
    /// True also in the frame between two levels, when HasLevel is false; with another screen in
    /// front it is false while HasLevel may still hold.
    /// </summary>
    private bool HasBoard => _game.Screen is SortController;

    // There is none in the frame after the tap that leaves a level, before the next is built.
    private bool HasLevel => _game.Screen is not null && SortController.Instance.LevelInPlay is not null;

    private bool HasJustWon => HasLevel && _game.Level.IsGameWon();

    private void Act()
    {
        Count($"on {_game.Screen?.GetType().Name ?? "nothing"}");
        // The arms are tried from the top, and the first three roll again only when their
        // condition holds. An arm whose condition fails leaves its share to those below: 747
        // compares on the board and draws elsewhere, while 760 rushes on the board, waits without
        // a screen and steps back on any other.
        Action action = _random.Next(1000) switch
        {
            _ when Host.AdNetwork.IsShowing && Chance(0.5) => EndAd,
            _ when HasJustWon && Chance(0.03) => Relaunch,
            _ when _game.Screen is null && Chance(0.1) => Hammer,
            < 380 => Click,
            < 400 => Hammer,
            < 500 => DoubleClick,
            < 540 => ClicksInOneFrame,
            < 610 => Drag,
            < 650 => Hold,
            < 700 => Wheel,
            < 730 => ChangeFocus,
            < 745 => Minimise,
            < 747 => Relaunch,
            < 748 when HasBoard => RelaunchAndCompare,
            < 750 => Draw,
            < 800 when HasBoard => RushToTheWin,
            _ when HasBoard => PourAtRandom,
            _ when _game.Screen is null => Wait,
            < 880 => StepBack,
            _ => Click,
        };
        action();
        Linger();
    }

    /// <summary>Mostly too short for any animation to end, and now and then a frame that takes very long.</summary>
    private void Linger()
    {
        // Next excludes its bound, so the two 1s mean no frame at all in a third of the cases, and
        // 40 means at most 39.
        Host.Frames(_random.Next(Pick([1, 1, 4, 4, 12, 40])));
        if (Chance(0.03))
            Host.Frame(_random.NextSingle());
    }

    private void Wait()
    {
        Note("wait");
        _game.Wait(_random.NextSingle());
    }

    private void StepBack()
    {
        Note("step back");
        _game.TakeAStepBack();
    }

    private void Click() => Host.Click(Aim("click"));

    private void DoubleClick()
    {
        var point = Aim("double click");
        Host.Click(point);
        Host.Frames(_random.Next(12));
        Host.Click(point);
    }

    /// <summary>What the game gets after a frame that hung.</summary>
    private void ClicksInOneFrame()
    {
        // ToList settles the draws once, so the points in the trail are the ones clicked, and all
        // are chosen before the first click is queued.
        var points = Enumerable.Range(0, _random.Next(1, 4)).Select(_ => Target()).ToList();
        Note("clicks in one frame", string.Join(", ", points));
        points.ForEach(target => QueueClick(target.Point));
        Host.Frames(points.Count);
    }

    /// <summary>A click in every frame finds the single frame in which a transition lets one through.</summary>
    private void Hammer()
    {
        var point = Aim("hammer");
        for (var frames = _random.Next(Pick([20, 200])); frames > 0; frames--)
        {
            QueueClick(point);
            Host.Frame();
        }
    }

    private void QueueClick(Vector2 point)
    {
        Host.Host.Pointer.Press(point);
        Host.Host.Pointer.Release(point);
    }

    /// <summary>
    /// Only the start of the drag reaches the trail; its end is drawn afterwards.
    /// </summary>
    private void Drag() => Host.Drag(Aim("drag"), Target().Point, steps: _random.Next(1, 8));

    /// <summary>The button stays down until an action after this one lifts it.</summary>
    private void Hold() => Host.Press(Aim("hold"));

    private void Wheel() => Host.Wheel(Aim("wheel"), _random.Next(-5, 6));

    private void ChangeFocus()
    {
        Note("focus", !Host.Host.HasFocus);
        if (Host.Host.HasFocus)
            Host.Host.Pointer.Cancel();
        Host.Host.SetFocus(!Host.Host.HasFocus);
    }

    private void Minimise()
    {
        var away = TimeSpan.FromSeconds(Pick([1, 30, 700, 100_000]));
        Note("minimise", away);
        Host.Host.Pointer.Cancel();
        Host.Host.SetFocus(false);
        Host.Host.SetPaused(true);
        // The clock moves while the game is paused and no frame is asked for, so the absence
        // arrives in one piece; 100,000 seconds is more than a day.
        Host.WallClock.Advance(away);
        Host.Host.SetPaused(false);
        Host.Host.SetFocus(true);
    }

    /// <summary>
    /// The new Player takes over the host of the old one. _earned is kept, so the next
    /// CheckTheVault also finds coins, stars or levels lost in the relaunch.
    /// </summary>
    private void Relaunch()
    {
        var kill = Chance(0.3);
        Note(kill ? "kill" : "relaunch");
        Host.Relaunch(kill);

        // As in a window, where the popups are rehearsed under the loading view.
        Graphics.IsPresenting = Chance(0.5);
        _game = new Player(Host);
    }

    private void RelaunchAndCompare()
    {
        var kill = Chance(0.5);
        Note(kill ? "kill and compare" : "relaunch and compare");
        // The action is noted by now, so the tally also counts the times when nothing is compared.
        if (!HasLevel || _game.Level.IsGameWon() || FullScreenTransition.IsActive)
            return;

        var before = (_game.Level.Type, _game.Level.LevelNumber, _game.Board, _game.Save.UserVault);
        _game.Relaunch(kill);
        Assert.Equal(before, (_game.Level.Type, _game.Level.LevelNumber, _game.Board, _game.Save.UserVault));
    }

    /// <summary>Everything up to the graphics device.</summary>
    private void Draw()
    {
        Note("draw");
        Graphics.CollectScene();
    }

    private void EndAd()
    {
        var ending = Pick([AdReport.RewardReceived, AdReport.RewardReceived, AdReport.Hidden, AdReport.DisplayFailed]);
        Note("end the ad", ending);
        Host.AdNetwork.Report(ending);
    }

    private void PourAtRandom()
    {
        // There are none between two levels or on a stuck board, and a click then takes the place
        // of the pour.
        if (_game.PossiblePours() is not { Count: > 0 } pours)
        {
            Click();
            return;
        }

        var pour = Pick(pours);
        Note("pour", pour);
        ClickTubes(pour);
    }

    /// <summary>Starts over and plays the solution as fast as it can, until something gets in the way.</summary>
    private void RushToTheWin()
    {
        Note("rush");
        // An earlier Hold may have left the button down.
        Host.Release();
        if (!HasLevel)
            return;
        // Without this button the solution is tried from the board as it stands, and ends at the
        // first move that does not count.
        if (_game.CanTap("restart"))
            Host.Click(_game.WaitForButton("restart"));
        WaitBrieflyWhile(() => SortController.Instance.Gameplay.State == GameplaySort.States.Spawning);

        foreach (var move in Chance(0.4) ? SolutionWithADetour() : _game.Solution)
        {
            WaitBrieflyWhile(() => new[] { move.From, move.To }.Any(_game.Level.IsStackLockedByAnimation));
            var movesBefore = _game.Level.GetUndoCount();
            ClickTubes(move);
            // A pour that counted raises the undo count. If it did not, the board has parted from
            // the solution and the remaining moves no longer fit it.
            if (_game.Level.GetUndoCount() == movesBefore)
                return;
        }
    }

    /// <summary>One move over par, which costs a star, where the board has a spare tube for it.</summary>
    private IReadOnlyList<Pour> SolutionWithADetour()
    {
        // A first move from 0 to 2 with tube 3 empty becomes 0 to 3 and 3 to 2, which gives the
        // same board one move later. Only the target of the pour found here is used, not its
        // source.
        var first = _game.Solution[0];
        return _game.PossiblePours().Where(pour => pour.To != first.To && _game.Level.IsStackEmpty(pour.To)).ToList()
            is [var (_, spare), ..]
            ? [first with { To = spare }, first with { From = spare }, .. _game.Solution.Skip(1)]
            : _game.Solution;
    }

    private void WaitBrieflyWhile(Func<bool> isBusy)
    {
        for (var frames = 0; frames < PatienceInFrames && isBusy(); frames++)
            Host.Frame();
    }

    private void ClickTubes(Pour pour)
    {
        var (source, target) = (_game.PointOfTube(pour.From), _game.PointOfTube(pour.To));
        Host.Click(source);
        Host.Click(target);
    }

    private Vector2 Aim(string action)
    {
        var target = Target();
        Note(action, target);
        return target.Point;
    }

    /// <summary>Anywhere, or on a control: also one that is covered, switched off, on its way or gone.</summary>
    private (Vector2 Point, string Name) Target()
    {
        var screen = Host.Host.Screen.WorldRect;
        var controls = SceneGraph.Current.FindAll<Component>().FindAll(IsControl);
        // With controls on screen and points on record, 10 in 100 targets are old points, 22.5 are
        // anywhere and 67.5 are a control. With no controls, 80 in 100 are old points.
        if (_controlsMet.Count > 0 && Chance(controls.Count == 0 ? 0.8 : 0.1))
            return Pick(_controlsMet);
        if (controls.Count == 0 || Chance(0.25))
            return (screen.Min + screen.Size * new Vector2(_random.NextSingle(), _random.NextSingle()), "anywhere");

        var control = Pick(controls);
        // A control outside the screen yields the nearest point on the screen's edge.
        var point = Vector2.Clamp(TestHost.CenterOf(control), screen.Min, screen.Max);
        _controlsMet.Add((point, PathOf(control.Transform, depth: 5)));
        return _controlsMet[^1];
    }

    private static bool IsControl(Component one) => one is Selectable or StackUIButton or UICollectionViewCell;

    private static string PathOf(Transform transform, int depth) => depth > 1 && transform.Parent is { } parent
        ? $"{PathOf(parent, depth - 1)}/{transform.Object.Name}"
        : transform.Object.Name;
}
