/*
 * Places its bands by their vertical anchors: OnWake clears the offsets that would shift the
 * edges, and ComputeLayout turns the current weights into anchors.
 */
using Korva.Components;

namespace Korva.Lumiva;

/// <summary>Splits a rectangle into bands, the first at the top, each as high as its share of the ratios.</summary>
public sealed class UILayoutVerticalSplitter(params UILayoutVerticalSplitter.SplitData[] data) : UILayoutBase
{
    public void SetRatios(params ReadOnlySpan<float> ratios)
    {
        // Fewer ratios than bands leave the last bands' weights alone; more would run past the
        // array.
        for (var i = 0; i < ratios.Length; i++)
            data[i].SetRatio(ratios[i]);
    }

    public override void ComputeLayout()
    {
        var total = data.Sum(entry => entry.Ratio);
        if (total <= 0)
            throw new InvalidOperationException($"The bands of '{Object}' have no height to share.");

        var y = 0f;
        // Anchors count from the bottom, so the last band comes first: ratios 1 and 3 give the
        // lower band 0 to 0.75 and the upper 0.75 to 1.
        for (var i = data.Length - 1; i >= 0; i--)
        {
            var band = data[i].Container;
            band.AnchorMin = band.AnchorMin with { Y = y };
            y += data[i].Ratio / total;
            band.AnchorMax = band.AnchorMax with { Y = y };
        }
    }

    protected override void OnWake()
    {
        foreach (var (band, _) in data)
        {
            band.OffsetMin = band.OffsetMin with { Y = 0 };
            band.OffsetMax = band.OffsetMax with { Y = 0 };
        }
    }

    /// <summary>One band and its weight.</summary>
    public record struct SplitData(RectTransform Container, float Ratio = 1)
    {
        public void SetRatio(float ratio) => Ratio = ratio;
    }
}
