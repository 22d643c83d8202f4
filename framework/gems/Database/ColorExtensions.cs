using Korva.Utility;

namespace Korva.Gems;

/// <summary>The colour of several gems together.</summary>
public static class ColorExtensions
{
    public static Color AverageColor(this IEnumerable<GemInfos> gems) =>
        gems.Select(gem => gem.AvgColor).AverageColor();
}
