using Korva.Components;
using Korva.Engine.UI;
using Korva.UI;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>
/// The back of the game screen, of the popups and of the shop: a themed background, and a container that keeps clear
/// of the top of the screen and reaches its bottom.
/// </summary>
public sealed class SortBoardView : BoardViewT<ParamViewSortBoard, SortBoardView.ISortBoardViewEvents>,
    ITemplated<SortBoardView>
{
    private const string BackgroundProperty = "background";

    private BackgroundMode _backgroundMode;

    /// <summary>How the background picture is spread over the view.</summary>
    public enum BackgroundMode
    {
        Stretch = 0,
        Tiled = 1,
        Fill = 2,
        Sliced = 3,
    }

    /// <summary>A board reports nothing but its close cross.</summary>
    public interface ISortBoardViewEvents : IBoardViewTEvents;

    /// <summary>When its controller comes or goes, the content slides and the background fades where it is.</summary>
    public static Template<SortBoardView> Template { get; } = new(nameof(SortBoardView), () => Build(fades: true));

    /// <summary>Slides in one piece and stays solid, as the small boards in popups cannot fade with them.</summary>
    public static Template<SortBoardView> PopupTemplate { get; } =
        new(nameof(SortBoardView), () => Build(fades: false));

    private ThemeLookup Theme => new(this, Params.CustomizeId, nameof(SortBoardView));

    public override void Init()
    {
        base.Init();
        var name = Theme.GetString(Params.BackgroundMode.ToString(), "background_mode");
        _backgroundMode = Enum.Parse<BackgroundMode>(name);
        ApplyBackgroundMode();
    }

    public override void SetLayout()
    {
        base.SetLayout();
        if (_backgroundMode == BackgroundMode.Fill)
            UIUtils.AdaptImageToCoverRectTransform(RectTransform, ImageBackground);
    }

    protected override void InitBackgroundImage()
    {
        ImageBackground.Sprite = Theme.GetSprite(Params.SpriteBackground, BackgroundProperty) ?? ImageBackground.Sprite;
        ImageBackground.Color = Theme.GetColor(Params.ColorBackgroundSprite, BackgroundProperty);
    }

    protected override void SetSafeAreaContainerSize()
    {
        var (inset, screenHeight) = (DeviceUtility.SafeAreaInset, Host.Current.Screen.Size.Y);
        SafeAreaTopMargin = MathF.Max(
            inset.Top + Params.SafeAreaTopAdditionalHeight, Params.SafeAreaTopMinHeightRatio * screenHeight);
        Container.Resize(new Vector2(DeviceUtility.SafeAreaRect.Width, screenHeight - SafeAreaTopMargin));
        Container.MoveToTopMargin(SafeAreaTopMargin);
        Container.MoveToLeftMargin(inset.Left);
    }

    private static SortBoardView Build(bool fades)
    {
        var root = UIBuild.Stretched(nameof(SortBoardView));
        var background = UIBuild.Stretched("Background", root).Add<Image>();
        var sliding = fades ? AddAnimationContainer(root) : root;
        var container = SceneObject.CreateRect("Container", sliding.Transform).RectTransform;
        var inner = SceneObject.CreateRect("InnerContainer", container).RectTransform;
        var cross = SceneObject.CreateRect("cross", sliding.Transform);
        return root.Add(new SortBoardView
        {
            ImageBackground = background,
            Container = container,
            InnerContainer = inner,
            CloseButtonImage = cross.Add<Image>(),
            CloseButton = cross.Add<BetterButton>(),
        });
    }

    private static SceneObject AddAnimationContainer(SceneObject root)
    {
        var container = UIBuild.Stretched(ControllerT<ParamController>.AnimationContainerName, root);
        container.Add<Canvas>();
        container.Add<CanvasGroup>();
        return container;
    }

    private void ApplyBackgroundMode()
    {
        var image = ImageBackground;
        image.RectTransform.Pivot = Anchor.Center;
        image.RectTransform.Stretch();
        image.PreserveAspect = _backgroundMode == BackgroundMode.Fill;
        image.Mode = _backgroundMode switch
        {
            BackgroundMode.Tiled => ImageMode.Tiled,
            BackgroundMode.Sliced => ImageMode.Sliced,
            _ => ImageMode.Simple,
        };
        if (image.Mode != ImageMode.Simple)
            image.PixelsPerUnitMultiplier = Params.BackgroundMode_PixelPerUnit;
        if (_backgroundMode == BackgroundMode.Fill)
            image.RectTransform.Pin(Anchor.Center, RectTransform.Rect.Size);
    }
}
