/*
 * Supplies the base highlight with a bare root, the standard parts and its own show/hide id, and
 * adds no content or layout.
 */
using Korva.Engine.UI;

namespace Korva.Components;

/// <summary>A highlight that says nothing: only the mask and, if asked for, the hand.</summary>
public sealed class HighlightView
    : HighlightViewBase<
            ParamViewHighlight,
            HighlightView.HighlightViewDynamicParams,
            HighlightView.IHighlightViewEvents>,
        ITemplated<HighlightView>
{
    /// <inheritdoc cref="IHighlightViewBaseEvents"/>
    public interface IHighlightViewEvents : IHighlightViewBaseEvents;

    public static Template<HighlightView> Template { get; } = new(nameof(HighlightView), Build);

    protected override string ShowHideId => "HighlightViewShowHide";

    private static HighlightView Build()
    {
        // The root comes first because HighlightParts attaches the canvas, maskers and close
        // button to it while being constructed.
        var root = UIBuild.Stretched(nameof(HighlightView));
        return root.Add(new HighlightView { Parts = new HighlightParts(root) });
    }

    /// <inheritdoc/>
    public sealed class HighlightViewDynamicParams : HighlightViewBaseDynamicParams;
}
