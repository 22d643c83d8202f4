using Korva.Engine.Input;
using Korva.Engine.Rendering;
using Korva.Engine.Timing;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Utility;

namespace Korva.UI;

/// <summary>
/// A blurred copy of the screen with a close cross. Unless it is told to earlier, it takes its picture at the end of
/// its first frame. It blurs the picture in the next frame, before that frame is drawn, or when it is shown at once;
/// until then its image draws nothing. Taps count only between the end of its fade-in and the start of its fade-out.
/// </summary>
public sealed class BlurEffectView : UIView, ITemplated<BlurEffectView>, IPointerClickHandler
{
    public const string DefaultCrossName = "BlurEffectViewCloseButton";
    public const float DefaultCrossOffsetFromTop = 21;
    public const float DefaultCrossOffsetFromLeft = 15;
    public const float DefaultCrossSize = 28;

    private RenderTexture? _capture;
    private int _capturedInFrame;
    private RenderTexture? _finalBlur;
    private bool _backgroundActive;
    private bool _iconActive;

    public static Template<BlurEffectView> Template { get; } = new(nameof(BlurEffectView), Build);

    public static Color DefaultCrossColor => Color.Hex(0xE7769C);
    public static Vector2 DefaultCrossOffset => new(DefaultCrossOffsetFromLeft, DefaultCrossOffsetFromTop);

    public required RectTransform TopLeftContainer { get; init; }
    public required BetterButton ClosableButton { get; init; }
    public required Image CrossImage { get; init; }
    public required RawImage Image { get; init; }
    public required Material BlurMaterial { get; init; }

    /// <summary>What a tap on the background or on the cross does.</summary>
    public Action? OnClick { get; set; }

    public bool IsDisplayed { get; private set; }

    public override void Init()
    {
        base.Init();
        ClosableButton.OnClick += OnCrossClick;
    }

    public void SetCrossData(string crossSpriteName, Vector2 crossSize, Vector2 crossOffset, Color crossColor)
    {
        CrossImage.Sprite = Sprite.Find($"ui/{crossSpriteName}");
        CrossImage.Color = crossColor with { A = CrossImage.Alpha };
        TopLeftContainer.SetSize(crossSize);
        TopLeftContainer.MoveToTopMargin(crossOffset.Y + DeviceUtility.SafeAreaInset.Top);
        TopLeftContainer.MoveToLeftMargin(crossOffset.X);
    }

    public void SetClosable(bool backgroundActive, bool iconActive)
    {
        (_backgroundActive, _iconActive) = (backgroundActive, iconActive);
        ClosableButton.Object.SetActive(iconActive);
    }

    public void SetImageRaycastTarget(bool enabled) => Image.IsHitTarget = enabled;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_backgroundActive && IsDisplayed)
            OnClick?.Invoke();
    }

    public void OnCrossClick()
    {
        if (_iconActive && IsDisplayed)
            OnClick?.Invoke();
    }

    public Sequence DOShow(float duration, Action? callback = null) => Tweens.Sequence(this, "BlurEffectViewDoShow")
        .Append(_iconActive ? CrossImage.TweenAlpha(1, duration) : null)
        .Join(Image.TweenAlpha(1, duration).WithEase(Ease.Linear))
        .OnComplete(() => IsDisplayed = true)
        .OnComplete(callback);

    public Sequence DOHide(float duration, Action? callback = null)
    {
        IsDisplayed = false;
        return Tweens.Sequence(this, "BlurEffectViewDoHide")
            .Append(CrossImage.TweenAlpha(0, duration))
            .Join(Image.TweenAlpha(0, duration).WithEase(Ease.InCubic))
            .OnComplete(callback);
    }

    /// <summary>Shows the view at once, with its picture blurred first if it is still waiting.</summary>
    public void Show(Action? callback = null)
    {
        FinishBlur();
        SetDisplayed(true, callback);
    }

    public void Hide(Action? callback = null) => SetDisplayed(false, callback);

    /// <summary>
    /// Takes the picture now, and leaves its blur for the next frame: the frame that opens a popup is busy enough. This
    /// view and what lies below it are left out of the picture.
    /// </summary>
    public void Blur()
    {
        var group = EnsureCanvasGroup();
        var alpha = group.Alpha;
        group.Alpha = 0;
        _capture?.Dispose();
        _capture = ScreenBlur.CaptureScene();
        _capturedInFrame = Clock.FrameCount;
        group.Alpha = alpha;
    }

    /// <summary>Blurs the picture that waits, if one does, now rather than in the next frame.</summary>
    public void FinishBlur()
    {
        if (_capture is not { } capture)
            return;

        _capture = null;
        _finalBlur?.Dispose();
        Image.Texture = _finalBlur = ScreenBlur.Blur(capture, BlurMaterial);
        Image.Enabled = true;
        capture.Dispose();
    }

    protected override void OnStart() => this.StartRoutine(BlurAtEndOfFrame());

    protected override void OnLateUpdate()
    {
        if (Clock.FrameCount > _capturedInFrame)
            FinishBlur();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Image.Texture = null;
        _capture?.Dispose();
        _finalBlur?.Dispose();
    }

    private static BlurEffectView Build()
    {
        var root = UIBuild.Stretched(nameof(BlurEffectView));
        var container = UIBuild.Pinned("TopLeft", root, Anchor.TopLeft, new Vector2(DefaultCrossSize));
        var cross = UIBuild.Stretched("Cross", container);
        return root.Add(new BlurEffectView
        {
            // Without a texture it would draw plain colour.
            Image = root.Add(new RawImage { Alpha = 0, Enabled = false }),
            TopLeftContainer = container.RectTransform,
            CrossImage = cross.Add(new Image { Alpha = 0, PreserveAspect = true }),
            ClosableButton = cross.Add<BetterButton>(),
            BlurMaterial = ScreenBlur.CreateMaterial(),
        });
    }

    private IEnumerable<Wait> BlurAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        if (_finalBlur is null && _capture is null)
            Blur();
    }

    private void SetDisplayed(bool displayed, Action? callback)
    {
        CrossImage.Alpha = Image.Alpha = displayed ? 1 : 0;
        IsDisplayed = displayed;
        callback?.Invoke();
    }
}
