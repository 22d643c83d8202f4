/*
 * Builds a tube's square cell from a template at a given art scale and reports the cell's size
 * from its own rectangle, which the tube reads to stack its cells and measure itself.
 */
using Korva.Engine.UI;

namespace Korva.Lumiva;

/// <summary>A square cell of a tube, standing on its position.</summary>
public sealed class SlotUITube : SlotUI
{
    public static Template<SlotUITube> TemplateFor(float artScale) => new(nameof(SlotUITube), () =>
    {
        var root = UIBuild.Pinned(nameof(SlotUITube), null, Anchor.Bottom, new Vector2(TubeMetrics.Cell * artScale));
        var center = UIBuild.Pinned("Center", root, Anchor.Center, Vector2.Zero);
        return root.Add(new SlotUITube { ArtAnchor = center.RectTransform, SlotArtScale = artScale });
    });

    public override float GetLocalWidth() => Object.RectTransform.Rect.Width;

    public override float GetLocalHeight() => Object.RectTransform.Rect.Height;
}
