/*
 * Builds a fixed stage in the safe area, with a speech bubble at the top and the puppet at the
 * bottom, and lays out the two child views that fill them. Showing, hiding, the mask and the hand
 * all come from the base class.
 */
using Korva.Engine.Rendering;
using Korva.Engine.UI;

namespace Korva.Components;

/// <summary>A highlight in which the puppet speaks from the middle of the screen.</summary>
public sealed class HighlightPuppetView
    : HighlightViewBase<
            ParamViewHighlightPuppet,
            HighlightPuppetView.HighlightPuppetViewDynamicParams,
            HighlightPuppetView.IHighlightPuppetViewEvents>,
        ITemplated<HighlightPuppetView>
{
    /// <inheritdoc cref="IHighlightViewBaseEvents"/>
    public interface IHighlightPuppetViewEvents : IHighlightViewBaseEvents;

    public static Template<HighlightPuppetView> Template { get; } = new(nameof(HighlightPuppetView), Build);

    public required ImageView Puppet { get; init; }
    public required TextView Text { get; init; }

    protected override string ShowHideId => "HighlightPuppetViewShowHide";

    public override void SetLayout()
    {
        // The base sizes and places the safe area that holds the stage, so it goes before the
        // children.
        base.SetLayout();
        Puppet.SetLayout();
        Text.SetLayout();
    }

    private static HighlightPuppetView Build()
    {
        var root = UIBuild.Stretched(nameof(HighlightPuppetView));
        var parts = new HighlightParts(root);
        // The stage's height of 370 holds the bubble's 124 and the puppet's 230 with 16 between
        // them. The tail hangs 18 below the bubble, so it bridges that gap and overlaps the
        // puppet's area by 2. Change these numbers together.
        var stage = parts.AddStage(new(320, 370), new(0, 10));
        var bubble = UIBuild.Pinned("Bubble", stage, Anchor.Top, new(320, 124));
        bubble.Add(new Image { Sprite = Sprite.Load("tutorial/bubble"), Mode = ImageMode.Sliced, IsHitTarget = false });
        UIBuild.Pinned("Tail", bubble, Anchor.Bottom, new(40, 26), new(0, -18))
            .Add(new Image { Sprite = Sprite.Load("tutorial/bubble-tail"), IsHitTarget = false });

        var puppet = ImageView.Template.Instantiate(stage.Transform);
        puppet.RectTransform.Pin(Anchor.Bottom, new(230));
        var text = TextView.Template.Instantiate(bubble.Transform);
        text.RectTransform.Pin(Anchor.Center, new(276, 94), new(0, 2));
        return root.Add(new HighlightPuppetView { Parts = parts, Puppet = puppet, Text = text });
    }

    /// <inheritdoc/>
    public sealed class HighlightPuppetViewDynamicParams : HighlightViewBaseDynamicParams;
}
