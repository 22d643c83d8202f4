/*
 * Builds the back of a windowed popup and reports taps that fall outside the window. Build puts a
 * full-size invisible button on the root, ahead of the container that holds the window. Init then
 * connects that button to the handler and switches it on or off by the parameters, so these must
 * be set before Init runs.
 */
using Korva.Components;
using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>The back of a popup that is a window, with taps around it reported when its parameters ask.</summary>
public sealed class PopupBackViewWindow
    : BoardViewT<ParamViewPopupBackWindow, PopupBackViewWindow.IPopupBackViewWindowEvents>,
        ITemplated<PopupBackViewWindow>
{
    /// <summary>Hears the cross, and the taps around the window.</summary>
    public interface IPopupBackViewWindowEvents : IBoardViewTEvents
    {
        void OnBackgroundClick();
    }

    public static Template<PopupBackViewWindow> Template { get; } = new(nameof(PopupBackViewWindow), Build);

    public required BetterButton BackgroundCloseButton { get; init; }
    public required ImageGradient ImageGradient { get; init; }

    public override void Init()
    {
        base.Init();
        // The handler is looked up at each tap, and without one the tap is dropped. Init must run
        // once per view: a second run would subscribe again and report each tap twice.
        BackgroundCloseButton.OnClick += () => EventsHandler?.OnBackgroundClick();
        // Switching off the whole object also removes its image, so it no longer catches taps
        // around the window.
        BackgroundCloseButton.Object.SetActive(Params.BackgroundClickActionEnabled);
    }

    private static PopupBackViewWindow Build()
    {
        var root = UIBuild.Stretched(nameof(PopupBackViewWindow));
        var around = UIBuild.Stretched("Around", root);
        // The image is invisible, but it gives the button a surface that taps can hit.
        around.Add(new Image { Color = Color.Clear });
        var container = SceneObject.CreateRect("Container", root.Transform).RectTransform;
        var window = SceneObject.CreateRect("InnerContainer", container);
        var cross = SceneObject.CreateRect("close", root.Transform);
        return root.Add(new PopupBackViewWindow
        {
            BackgroundCloseButton = around.Add(new BetterButton { ScaleOnTouch = false }),
            ImageBackground = window.Add(new Image { Sprite = Sprite.Load("popups/panel"), Mode = ImageMode.Sliced }),
            ImageGradient = window.Add(
                new ImageGradient { WhiteColor = ThemeRole.Panel.Live(), BlackColor = ThemeRole.Well.Live() }),
            Container = container,
            InnerContainer = window.RectTransform,
            CloseButtonImage = cross.Add<Image>(),
            CloseButton = cross.Add<BetterButton>(),
        });
    }
}
