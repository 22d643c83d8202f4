using Korva.Components.Tutorial;
using Korva.Lumiva;

namespace Korva.Tools.Bench;

/// <summary>
/// A new player's first launch, from an empty data folder: the first board of level 1, from the moment it shows until
/// its tutorial hand has faded in and pressed a few times.
/// </summary>
internal static class TutorialRun
{
    public const string Activity = "first launch, tutorial";

    // Long enough for the fade and a few presses, each with its sound.
    private const float HandSeconds = 3;

    public static Result Measure(string dataFolder)
    {
        using var desktop = StartRun.Open(dataFolder);
        StartScene.Build();
        var game = new TimedGame(desktop);
        game.WaitUntil(StartRun.HasStarted);
        if (SortController.Instance.Gameplay.Level.LevelNumber != 1)
            throw new InvalidOperationException("A first launch did not start on level 1.");

        game.Activity = Activity;
        game.WaitUntil(HasShownHand);
        game.Wait(HandSeconds);
        game.Activity = null;
        return new Result(game.Frames, game.Cpu);
    }

    private static bool HasShownHand() =>
        SceneGraph.Current.FindAll<AnimatedTutorialHand>().Any(hand => hand.HandImage.Alpha > 0);

    public sealed record Result(List<FrameCost> Frames, List<CpuSpan> Cpu);
}
