using Korva.Engine.UI;

namespace Korva.Lumiva;

/// <summary>The board view of the game screen and of the popups' small boards.</summary>
public sealed class SlotsViewTube : SlotsView, ITemplated<SlotsViewTube>
{
    public static Template<SlotsViewTube> Template { get; } = new(nameof(SlotsViewTube), Build);

    private static SlotsViewTube Build()
    {
        var root = UIBuild.Pinned(nameof(SlotsViewTube), null, Anchor.Center, new Vector2(370));
        return root.Add(new SlotsViewTube { SlotsAnchor = UIBuild.Stretched("SlotsAnchor", root).RectTransform });
    }
}
