using Korva.UI;

namespace Korva.Components;

/// <summary>
/// The base of views that show one element, as large as it may get and aligned inside the view's padding.
/// </summary>
public abstract class AlignedViewT<TParams, TDynamic, TEvents> : ViewTDyn<TParams, TDynamic, TEvents>
    where TParams : ParamViewAlignedViewT
    where TDynamic : DynamicParams, new()
    where TEvents : class, IViewTEvents
{
    /// <summary>The view's area inside its padding.</summary>
    public required RectTransform PaddingContainer { get; init; }

    /// <summary>The element's area, a child of <see cref="PaddingContainer"/>.</summary>
    public required RectTransform ElementContainer { get; init; }

    /// <summary>Lays out the element only: the subviews are left to <see cref="SetLayout_Element"/>.</summary>
    public override void SetLayout()
    {
        PaddingContainer.FillPadded(Params.Padding);
        ElementContainer.Resize(Params.Fit(PaddingContainer.Rect.Size));
        SetLayout_Element();
        if (Params.AdaptHeightToContent)
        {
            RectTransform.SetHeight(ElementContainer.Height() + Params.Padding.Vertical);
            PaddingContainer.FillPadded(Params.Padding);
        }

        ElementContainer.Align(Params.Alignment);
    }

    /// <summary>Where the element is in the world, for a tutorial to point at.</summary>
    public Rect GetFocusRect() => ElementContainer.WorldRect;

    protected abstract void SetLayout_Element();
}
