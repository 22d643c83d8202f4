namespace Korva.Engine.Rendering;

/// <summary>The layers that everything is drawn on, bottom first.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly string[] s_names =
        [Default, "SL1", "SL2", "SL3", "SL4", "SL5", "SL6", "GAME_UI_FRONT", "HUD"];

    public static IReadOnlyList<string> Names => s_names;

    /// <summary>The position of a layer in <see cref="Names"/>; an unknown name means the default layer.</summary>
    public static int IndexOf(string? name) => Math.Max(0, Array.IndexOf(s_names, name));
}
