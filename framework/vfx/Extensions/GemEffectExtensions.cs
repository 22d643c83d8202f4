using Korva.Gems;

namespace Korva.VFX;

/// <summary>What effects read from a gem.</summary>
internal static class GemEffectExtensions
{
    /// <summary>The gem's average colour; white while it shows no record.</summary>
    public static Color EffectColor(this Gem gem) => gem.GemInfos?.AvgColor ?? Color.White;
}
