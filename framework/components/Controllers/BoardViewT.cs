/*
 * Lays out a board from the outside in, then, if asked, from the content outwards. Init applies
 * the pictures, colours and close handler from Params. SetLayout fits Container to the safe area,
 * sizes InnerContainer within it, and places the cross. With AdaptToContentHeight, the content
 * named through SetViewRtForAdaptToContentHeight first takes the inner container's height, and
 * after the base layout the inner container takes the content's.
 */
using Korva.Engine.UI;
using Korva.UI;
using Korva.Utility;

namespace Korva.Components;

/// <summary>
/// The full-screen back of a screen or popup: a background, a container fitted to the safe area, an inner container
/// for the content, and an optional close cross.
/// </summary>
public abstract class BoardViewT<TParams, TEvents> : ViewT<TParams, TEvents>
    where TParams : ParamViewBoardViewT
    where TEvents : class, IBoardViewTEvents
{
    /// <summary>
    /// While this is null, both height adaptations do nothing and the inner container keeps the
    /// height that Params gives it.
    /// </summary>
    private RectTransform? _content;

    public required RectTransform Container { get; init; }
    public required Image ImageBackground { get; init; }
    public required RectTransform InnerContainer { get; init; }
    public required BetterButton CloseButton { get; init; }
    public required Image CloseButtonImage { get; init; }

    public float SafeAreaTopMargin { get; protected set; }
    public float SafeAreaBottomMargin { get; protected set; }

    /// <exception cref="InvalidCastException">The handler does not implement the board's own events.</exception>
    public static T CreateInstance<T>(ITemplate<T> template, TParams parameters, IBoardViewTEvents eventsHandler)
        where T : BoardViewT<TParams, TEvents> =>
        ViewTFactory.CreateInstance(template, parameters, (TEvents)eventsHandler);

    /// <summary>Names the content whose height the inner container takes. Call it before the first layout.</summary>
    public void SetViewRtForAdaptToContentHeight(RectTransform rt) => _content = rt;

    public override void Init()
    {
        InitBackgroundImage();
        base.Init();
        CloseButtonImage.Sprite = Params.CrossSprite;
        CloseButtonImage.Color = Params.CrossColor;
        // The handler is looked up at each click, so a click while there is none is ignored.
        CloseButton.OnClick += () => EventsHandler?.OnCloseButtonClick();
        CloseButton.Object.SetActive(Params.HasCrossClose);
    }

    /// <summary>
    /// The order matters, as each size is computed from the one before. Say the inner container
    /// gets a height of 600: adapting content starts at 600 too, and if it measures 350 after
    /// base.SetLayout, the container shrinks to 350. Its position is then applied again, because
    /// the first placing was made for the old height.
    /// </summary>
    public override void SetLayout()
    {
        SetSafeAreaContainerSize();
        SetInnerContainerSize();
        SetInnerContainerPosition();
        if (Params.AdaptToContentHeight)
            AdaptContentToInnerContainerHeight();
        PlaceCloseButton();
        base.SetLayout();
        if (!Params.AdaptToContentHeight)
            return;

        AdaptInnerContainerHeightToContent();
        SetInnerContainerPosition();
    }

    protected virtual void InitBackgroundImage()
    {
        ImageBackground.Sprite = Params.SpriteBackground ?? ImageBackground.Sprite;
        // Unlike the sprite, the colour has no null case, so it also replaces the template's
        // colour on a picture that was kept.
        ImageBackground.Color = Params.ColorBackgroundSprite;
    }

    protected virtual void SetSafeAreaContainerSize()
    {
        var inset = DeviceUtility.SafeAreaInset;
        Container.Resize(DeviceUtility.SafeAreaRect.Size);
        Container.MoveToTopMargin(inset.Top);
        Container.MoveToLeftMargin(inset.Left);
        (SafeAreaTopMargin, SafeAreaBottomMargin) = (inset.Top, inset.Bottom);
    }

    /// <summary>
    /// Reads the container's current size, so SetSafeAreaContainerSize must have run. The margins
    /// come off first, and the width and height limits then work on what is left.
    /// </summary>
    protected void SetInnerContainerSize()
    {
        var room = Params.InnerContainerMargin.GetPaddedSize(Container.Rect.Size);
        InnerContainer.Resize(
            new Vector2(Params.ConstrainedInnerWidth.GetSize(room.X), Params.ConstrainedInnerHeight.GetSize(room.Y)));
    }

    protected void SetInnerContainerPosition() =>
        Params.InnerContainerMargin.ApplyPaddingToAnchoredPosition(InnerContainer);

    protected void AdaptContentToInnerContainerHeight()
    {
        _content?.SetHeight(InnerContainer.Height());
        _content?.MoveToTopMargin(0);
    }

    protected void AdaptInnerContainerHeightToContent()
    {
        if (_content is null)
            return;

        InnerContainer.SetHeight(_content.Height());
        _content.MoveToTopMargin(0);
    }

    /// <summary>
    /// The safe area's inset is added to the margin here: with the default margin of 33 and a top
    /// inset of 47, the cross gets a top margin of 80.
    /// </summary>
    private void PlaceCloseButton()
    {
        var (cross, inset) = (CloseButton.Object.RectTransform, DeviceUtility.SafeAreaInset);
        cross.Resize(Params.CrossSize);
        // Setting it again fits the touch area to the new size.
        CloseButton.MinimumTouchSize = CloseButton.MinimumTouchSize;
        cross.MoveToTopMargin(Params.CrossTopLeftMargin.Y + inset.Top);
        cross.MoveToLeftMargin(Params.CrossTopLeftMargin.X + inset.Left);
    }
}
