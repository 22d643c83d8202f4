using Korva.Engine.Rendering;

namespace Korva.UI;

/// <summary>Questions about the list of sorting layers.</summary>
public static class SortingLayerExtensions
{
    /// <summary>The layer that is drawn over all others.</summary>
    public static string GetTopLayer() => SortingLayers.Names[^1];
}
