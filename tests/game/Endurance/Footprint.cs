using Korva.Engine.Rendering;

namespace Korva.Lumiva.Tests.Endurance;

/// <summary>What a running game holds on to. The heap is the whole process's, so nothing may run beside it.</summary>
internal sealed record Footprint(int Objects, int Components, int Tweens, int Textures, long HeapKiB)
{
    private const float SettlingSeconds = 10;

    /// <summary>Lets every effect run out, draws a frame and counts.</summary>
    public static Footprint Of(Player game)
    {
        game.Wait(SettlingSeconds);
        game.Host.Capture();
        ForgetRecordings(game);
        return new Footprint(
            SceneGraph.Current.ObjectCount,
            SceneGraph.Current.FindAll<Component>(includeInactive: true).Count,
            Engine.Tweening.Tweens.LiveCount,
            Graphics.LiveTextures,
            GC.GetTotalMemory(forceFullCollection: true) / 1024);
    }

    /// <summary>The test's own records grow with every level, and are no part of the game.</summary>
    private static void ForgetRecordings(Player game)
    {
        Assert.Empty(game.Host.Problems);
        game.Host.ClearLog();
        game.Events.Clear();
        game.Host.GameAnalytics.DesignEvents.Clear();
        game.Host.GameAnalytics.ProgressionEvents.Clear();
        game.Host.GameAnalytics.ResourceEvents.Clear();
    }
}
