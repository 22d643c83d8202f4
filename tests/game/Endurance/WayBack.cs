using Korva.Components;
using Korva.Engine.UI;

namespace Korva.Lumiva.Tests.Endurance;

/// <summary>How a player gets back to the tubes from wherever the game stands, with nothing but the pointer.</summary>
internal static class WayBack
{
    private const int MostSteps = 40;
    private const float Pause = 0.5f;

    private static readonly string[] s_exits = ["ok", "close", "continue", "skip"];

    /// <summary>Ends ads, follows tutorials and leaves popups; throws when that does not lead to a level.</summary>
    public static void BackOut(this Player game)
    {
        for (var step = 0; !StaysAtTheTubes(game); step++)
        {
            if (step == MostSteps)
                throw new TimeoutException($"There is no way back from {game.Screen}: {string.Join('|', game.Texts)}");

            game.TakeAStepBack();
            game.Wait(Pause);
        }
    }

    public static void TakeAStepBack(this Player game)
    {
        if (game.Host.AdNetwork.IsShowing)
            game.Host.AdNetwork.Finish(rewarded: false);
        else if (Spotlight() is { } spotlight)
            game.Host.Click(spotlight.FocusRect.Center);
        else if (s_exits.FirstOrDefault(game.CanTap) is { } exit)
            game.Host.Click(game.WaitForButton(exit));
    }

    /// <summary>The pours that the rules allow on the board as it stands; none between two levels.</summary>
    public static List<Pour> PossiblePours(this Player game)
    {
        if (SortController.Instance.LevelInPlay is null)
            return [];

        var tubes = Enumerable.Range(0, game.Level.GetSlots().StacksCount).ToList();
        return
        [
            .. from source in tubes
               where !game.Level.IsStackEmpty(source) && !game.Level.IsStackCompleted(source)
               from target in tubes
               where source != target && game.Level.CanSwap(source, target)
               select new Pour(source, target),
        ];
    }

    /// <summary>A tutorial shows only a frame after the gems have landed.</summary>
    private static bool StaysAtTheTubes(Player game)
    {
        var wasThere = IsAtTheTubes(game);
        game.Host.Frames(2);
        return wasThere && IsAtTheTubes(game);
    }

    private static bool IsAtTheTubes(Player game) =>
        game.Screen is SortController { Gameplay: { IsPlayingAndInteractable: true, IsPaused: false } }
        && !FullScreenTransition.IsActive
        && Spotlight() is null;

    private static HighlightViewBaseDynamicParams? Spotlight() => SceneGraph.Current.FindAll<IViewTDynBase>()
        .Where(view => ((Component)view).Object.Get<CanvasGroup>() is not { BlocksPointer: false })
        .Select(view => view.DynamicParams)
        .OfType<HighlightViewBaseDynamicParams>()
        .FirstOrDefault();
}
