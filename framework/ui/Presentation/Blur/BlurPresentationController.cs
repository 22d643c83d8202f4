namespace Korva.UI;

/// <summary>
/// Presents a controller over a blurred copy of the screen. By default a tap on the background or on the cross
/// dismisses it. The setters act on the next presentation.
/// </summary>
public class BlurPresentationController : PresentationController
{
    private readonly float _showDuration;
    private readonly float _hideDuration;
    private bool _canDismissOnBackgroundTap;
    private bool _canDismissOnIconTap;
    private bool _imageRaycastTargetEnabled = true;
    private Color _crossColor = BlurEffectView.DefaultCrossColor;
    private string _crossSpriteName = BlurEffectView.DefaultCrossName;
    private Vector2 _crossSize = new(BlurEffectView.DefaultCrossSize);
    private Vector2 _crossOffset = BlurEffectView.DefaultCrossOffset;
    private Action? _onCrossClicked;

    public BlurPresentationController(
        UIViewController presented, UIViewController presenting, bool backgroundTapToDismiss = true,
        bool iconTapToDismiss = true) : base(presented, presenting)
    {
        _showDuration = presented.ShowAnimationDuration();
        _hideDuration = presented.HideAnimationDuration();
        _onCrossClicked = () => presented.Dismiss();
        SetBackgroundInteractions(backgroundTapToDismiss, iconTapToDismiss);
    }

    public BlurPresentationController(
        UIViewController presented, UIViewController presenting, string crossSpriteName, Vector2 crossSize,
        Vector2 crossOffset, bool backgroundTapToDismiss, bool iconTapToDismiss)
        : this(presented, presenting, backgroundTapToDismiss, iconTapToDismiss)
    {
        SetCrossSpriteName(crossSpriteName);
        SetCrossLayout(crossSize, crossOffset);
    }

    /// <summary>The background, from the start of the presentation until it is unloaded.</summary>
    public BlurEffectView? EffectView { get; private set; }

    /// <summary>The colour mixed into the blurred picture, by its alpha, in place of the usual one.</summary>
    public Color? Shade { get; init; }

    /// <summary>A cross that may not dismiss is not shown either.</summary>
    public void SetBackgroundInteractions(bool canDismissOnBackgroundTap, bool canDismissOnIconTap) =>
        (_canDismissOnBackgroundTap, _canDismissOnIconTap) = (canDismissOnBackgroundTap, canDismissOnIconTap);

    /// <summary>The offset is measured from the left edge and from the top of the safe area.</summary>
    public void SetCrossLayout(Vector2 crossSize, Vector2 crossOffset) =>
        (_crossSize, _crossOffset) = (crossSize, crossOffset);

    public void SetClickAction(Action? onClick) => _onCrossClicked = onClick;

    public void SetCrossColor(Color crossColor) => _crossColor = crossColor;

    /// <summary>The name of a sprite in the "ui" art folder.</summary>
    public void SetCrossSpriteName(string crossSpriteName) => _crossSpriteName = crossSpriteName;

    public void SetImageRaycastTarget(bool enabled) => _imageRaycastTargetEnabled = enabled;

    public override void Present(bool animated, Action? callback)
    {
        base.Present(animated, callback);
        if (animated)
            EffectView?.DOShow(_showDuration);
        else
            EffectView?.Show();
    }

    public override void OnPresentationStart()
    {
        var view = EffectView = UIFactory.Create<BlurEffectView>();
        if (Shade is { } shade)
            view.BlurMaterial.SetColor(ScreenBlur.ShadeProperty, shade);

        // By the end of the frame the popup may be on screen and the screen under it gone.
        view.Blur();
        base.OnPresentationStart();
        PlaceBehindPresented(view.Object, nameof(BlurEffectView));
        view.SetCrossData(_crossSpriteName, _crossSize, _crossOffset, _crossColor);
        view.SetClosable(_canDismissOnBackgroundTap, _canDismissOnIconTap);
        view.SetImageRaycastTarget(_imageRaycastTargetEnabled);
        view.OnClick = _onCrossClicked;
    }

    public override void Dismiss(bool animated, Action? callback)
    {
        base.Dismiss(animated, callback);
        if (animated)
            EffectView?.DOHide(_hideDuration);
    }

    public override void SetActive(bool active) => EffectView?.Object.SetActive(active);

    public override void Unload()
    {
        // Hidden at once, or a popup presented later in this frame would have it in its own background.
        SetActive(false);
        EffectView?.Object.Destroy();
        EffectView = null;
    }
}
