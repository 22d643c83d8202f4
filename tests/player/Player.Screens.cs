using Korva.Components;
using Korva.Engine.Text;
using Korva.Engine.Timing;
using Korva.Engine.UI;
using Korva.Lumiva;
using Korva.UI;

namespace Korva.Harness;

// Screens, popups and their buttons, which are found by the names of their objects.
public sealed partial class Player
{
    private const float DoubleClickPause = 0.1f;
    private const float Patience = 5;

    private readonly Dictionary<string, double> _tapTimes = [];

    /// <summary>The screen or popup that takes the taps; none while one comes or goes.</summary>
    public UIViewController? Screen => UIViewController.Responsible;

    /// <summary>Every text on the screen.</summary>
    public List<string> Texts => [.. SceneGraph.Current.FindAll<Label>().Where(IsVisible).Select(label => label.Text)];

    /// <summary>Where the buttons are that a tap would reach.</summary>
    public List<Vector2> ButtonsInReach =>
    [
        .. SceneGraph.Current.FindAll<BetterButton>()
            .Where(button => button.Interactable && IsInReach(button))
            .Select(TestHost.CenterOf),
    ];

    /// <summary>Whether a tap would reach a button of that name.</summary>
    public bool CanTap(string name) => ReachableButton(name) is not null;

    /// <summary>Where a button is, as soon as it can be reached; throws when it never can.</summary>
    public Vector2 WaitForButton(string name)
    {
        for (var frames = 0; frames * TestHost.FrameLength < Patience; frames++)
        {
            if (ReachableButton(name) is { } button)
                return TestHost.CenterOf(button);
            Host.Frame();
        }

        throw new TimeoutException(string.Join('\n', Host.Problems.Prepend($"No '{name}' can be tapped on {Screen}.")));
    }

    /// <summary>A single tap, never so soon after the last on that button as to make a double click.</summary>
    public void Tap(string name)
    {
        var point = WaitForButton(name);
        PauseBeforeRepeating(name);
        Tap(point);
    }

    public void Tap(Vector2 point)
    {
        Host.Click(point);
        WaitUntilReady();
    }

    public void DoubleTap(string name)
    {
        var point = WaitForButton(name);
        PauseBeforeRepeating(name);
        DoubleTap(point);
    }

    public void DoubleTap(Vector2 point)
    {
        Host.Click(point);
        Wait(DoubleClickPause);
        Tap(point);
    }

    public void WatchAd() => EndAd(rewarded: true);

    public void CloseAdEarly() => EndAd(rewarded: false);

    /// <summary>Waits until nothing loads, slides or spawns. An ad that waits to be watched counts as ready.</summary>
    public void WaitUntilReady()
    {
        Host.AdvanceUntil(() => HasStarted);
        Host.Frame();
        Host.AdvanceUntil(() => Host.AdNetwork.IsShowing || !FullScreenTransition.IsActive && Screen switch
        {
            SortController game => game.Gameplay is { IsPlayingAndInteractable: true, IsPaused: false },
            var other => other is not null,
        });
    }

    private static bool IsVisible(Label label) =>
        label is { Text.Length: > 0, Alpha: > 0 } && !IsFadedOut(label.Transform);

    private static bool IsFadedOut(Transform? transform) => transform is not null
        && (transform.Object.Get<CanvasGroup>() is { Alpha: 0 } || IsFadedOut(transform.Parent));

    private Component? ReachableButton(string name) => SceneGraph.Current.Objects()
        .Where(named => named.Name == name)
        .SelectMany(named => named.GetAllInChildren<Selectable>())
        .FirstOrDefault(IsInReach);

    private bool IsInReach(Selectable button) => Host.Host.Screen.WorldRect.Contains(TestHost.CenterOf(button))
        && (Host.CanReach(button) || IsInSpotlight(button.Transform));

    /// <summary>A highlight takes every tap itself, and passes on those that fall on its target.</summary>
    private static bool IsInSpotlight(Transform button) => SceneGraph.Current.FindAll<IViewTDynBase>()
        .Select(view => (view.DynamicParams as HighlightViewBaseDynamicParams)?.MaskClickTarget)
        .Any(target => target is not null && button.IsInside(target.Transform));

    private void PauseBeforeRepeating(string name)
    {
        if (_tapTimes.TryGetValue(name, out var time) && Clock.UnscaledTime - time < DoubleClickGuard.DefaultSeconds)
            Wait(DoubleClickGuard.DefaultSeconds);
        _tapTimes[name] = Clock.UnscaledTime;
    }

    private void EndAd(bool rewarded)
    {
        if (!Host.AdNetwork.IsShowing)
            throw new InvalidOperationException("No ad is showing.");

        Host.AdNetwork.Finish(rewarded);
        WaitUntilReady();
    }
}
