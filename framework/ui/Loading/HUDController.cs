/*
 * Keeps one canvas for the loading indicator and creates, fades and destroys the views on it. The
 * static Show and Hide go through Instance: Show has CreateHUD build the views, still transparent,
 * then reveals them at once or by a fade, and Hide destroys them at once or after a fade. HudView
 * and EffectView hold the present views and are null after a hide, so calls on them are
 * conditional. A full-screen HUD sets HudView alone, while a popup sets both.
 */
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Utility;

namespace Korva.UI;

/// <summary>
/// The loading indicator that code can show over everything while it waits. Showing one does not remove an earlier
/// one: hide that first.
/// </summary>
public sealed class HUDController
{
    private const string LayerName = "HUD";

    private HUDController()
    {
        var root = SceneObject.CreateRect("HUDCanvas");
        root.Add(new CanvasScaler { ScaleFactor = DeviceUtility.ScaleFactor });
        HudCanvas = root.AddSortingCanvas(LayerName, 0);
    }

    /// <summary>
    /// Looks the Holder up in the host's state at each access, so no static field here keeps the
    /// controller alive.
    /// </summary>
    public static HUDController Instance => Host.State<Holder>().Controller;

    public Canvas HudCanvas { get; }
    public UIView? HudView { get; private set; }

    /// <summary>The background of a popup HUD.</summary>
    public BlurEffectView? EffectView { get; private set; }

    public static void ShowLoadingHUD(LoadingHUDData loadingData, float animationDuration) =>
        Show(loadingData, animated: true, animationDuration);

    /// <summary>
    /// With animation the callback waits for the fade to complete; without it, the callback runs
    /// before this method returns.
    /// </summary>
    public static void Show(LoadingHUDData loadingData, bool animated, float animationDuration, Action? callback = null)
    {
        Instance.CreateHUD(loadingData);
        if (animated)
        {
            Instance.DOShow(animationDuration, callback);
            return;
        }

        Instance.Show();
        callback?.Invoke();
    }

    public static void Hide(float animationDuration) => Instance.DOHide(animationDuration);

    public static void Hide(bool animated, float animationDuration, Action? callback = null)
    {
        if (animated)
        {
            Instance.DOHide(animationDuration, callback);
            return;
        }

        Instance.Hide();
        callback?.Invoke();
    }

    /// <summary>
    /// Has nothing to reveal until CreateHUD has run. The blur view finishes its waiting picture
    /// before it turns opaque.
    /// </summary>
    public void Show()
    {
        EffectView?.Show();
        HudView?.EnsureCanvasGroup().Alpha = 1;
    }

    public void Hide() => DestroyViews();

    public void CreateHUD(LoadingHUDData loadingData)
    {
        switch (loadingData.Type)
        {
            case LoadingHUDType.Fullscreen:
                var fullscreen = UIFactory.Create<LoadingHUDFullscreenView>(HudCanvas.Transform);
                fullscreen.SetData(loadingData);
                HudView = fullscreen;
                break;
            case LoadingHUDType.Popup:
                // The blur view must come first, because the popup becomes its child. Its picture
                // is also taken before the card exists.
                var popup = UIFactory.Create<LoadingHUDPopupView>(SetBlurEffectView().Transform);
                popup.SetData(loadingData);
                HudView = popup;
                break;
        }
    }

    public BlurEffectView SetBlurEffectView()
    {
        var view = UIFactory.Create<BlurEffectView>(HudCanvas.Transform);
        view.SetCrossData(
            BlurEffectView.DefaultCrossName, new Vector2(BlurEffectView.DefaultCrossSize),
            BlurEffectView.DefaultCrossOffset, BlurEffectView.DefaultCrossColor);
        // With both off, neither a tap nor the cross closes the HUD, and the blur view leaves the
        // cross out of its fade-in.
        view.SetClosable(backgroundActive: false, iconActive: false);
        // A HUD that is shown at once would otherwise have no picture for its first frame.
        view.Blur();
        return EffectView = view;
    }

    /// <summary>
    /// The blur view fades its image and not its canvas group, so the card inside it needs a fade
    /// of its own, joined to run alongside.
    /// </summary>
    public Sequence DOShow(float animationDuration, Action? onFinished = null) =>
        Tweens.Sequence(HudCanvas, "HUDControllerDOShow")
            .Join(EffectView?.DOShow(animationDuration))
            .Join(HudView?.EnsureCanvasGroup().TweenAlpha(1, animationDuration))
            .OnComplete(onFinished);

    /// <summary>
    /// Fades out and destroys the present views, and not those of a HUD that is shown in the meantime.
    /// </summary>
    public Sequence DOHide(float animationDuration, Action? onFinished = null)
    {
        // The fields are emptied before the fade starts, so a second hide during it finds no
        // views, and the completion below works on these locals alone.
        var (effectView, hudView) = (EffectView, HudView);
        (EffectView, HudView) = (null, null);
        return Tweens.Sequence(HudCanvas, "HUDControllerDOHide")
            .Join(effectView?.DOHide(animationDuration))
            .Join(hudView?.EnsureCanvasGroup().TweenAlpha(0, animationDuration))
            .OnComplete(() =>
            {
                effectView?.Object.Destroy();
                hudView?.Object.Destroy();
                onFinished?.Invoke();
            });
    }

    public void DestroyViews()
    {
        DestroyEffectView();
        DestroyHUDView();
    }

    public void DestroyEffectView()
    {
        EffectView?.Object.Destroy();
        EffectView = null;
    }

    public void DestroyHUDView()
    {
        HudView?.Object.Destroy();
        HudView = null;
    }

    /// <summary>
    /// Being nested, it can call the private constructor; each Holder makes one controller.
    /// </summary>
    private sealed class Holder
    {
        public HUDController Controller { get; } = new();
    }
}
