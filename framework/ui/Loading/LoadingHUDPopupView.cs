/*
 * Builds and lays out the popup loading HUD. Build makes the card and its rows without their final
 * sizes, and Init computes these from the screen width, working from the title down to the
 * subtitle before it fits the card's height. SetData only fills and styles the labels, so longer
 * text does not change the layout. The logo turns from Init on, even while the view is still
 * transparent.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Utility;

namespace Korva.UI;

/// <summary>A card with a title, a spinning logo and a subtitle. It starts transparent.</summary>
public sealed class LoadingHUDPopupView : UIView, ITemplated<LoadingHUDPopupView>
{
    private const float MaxWidth = 800;
    private const float LogoShare = 0.15f;
    private const float SideMargin = 18;

    public static Template<LoadingHUDPopupView> Template { get; } = new(nameof(LoadingHUDPopupView), Build);

    public required Label Title { get; init; }
    public required RectTransform LogoContainer { get; init; }
    public required Image LoadingLogo { get; init; }
    public required Label SubTitle { get; init; }
    public required RectTransform LineSeparator { get; init; }
    public required RectTransform PopupContainer { get; init; }

    public float TitleTopMargin { get; init; } = 11;
    public float TitleZoneHeight { get; init; } = 25;
    public float SeparatorTopMargin { get; init; } = 11;
    public float LogoTopMargin { get; init; } = 20;
    public float LogoBottomMargin { get; init; } = 20;
    public float SubTitleTextHeight { get; init; } = 25;
    public float SubTitleBottomMargin { get; init; } = 18;
    public float AnimationDuration { get; init; } = 1.25f;
    public float AngleOfAnimatedRotation { get; init; } = 360;
    public Ease EasingRotationFunction { get; init; } = Ease.InOutExpo;

    /// <summary>The turn of the logo that is running now; it ends with the view.</summary>
    public Tween? RotatingTween { get; private set; }

    public override void Init()
    {
        // A phone 400 wide gives 0.65 * 400 = 260. A tablet 1800 wide would give 900 and is held
        // to 800.
        var width = MathF.Min((DeviceUtility.IsTablet ? 0.5f : 0.65f) * DeviceUtility.Width, MaxWidth);
        PopupContainer.SetWidth(width);
        Title.RectTransform.SetTopMargin(TitleTopMargin);
        Title.RectTransform.SetHeight(TitleZoneHeight);
        // From here each row is placed under the one before, so a row needs its position and
        // height before the next one is moved.
        LineSeparator.MoveUnder(Title.RectTransform, SeparatorTopMargin);
        LogoContainer.MoveUnder(LineSeparator, LogoTopMargin);
        // The logo is stretched inside this container, so this sizes it too: a card 260 wide gives
        // a square of 39.
        LogoContainer.SetSize(new Vector2(LogoShare * width));
        CreateRecursiveRotatingTween();
        SubTitle.RectTransform.MoveUnder(LogoContainer, LogoBottomMargin);
        SubTitle.RectTransform.SetHeight(SubTitleTextHeight);
        // Comes last, as the card's height follows from the lowest row. With the default margins
        // and a logo of 39 it is 11 + 25 + 11 + 1 + 20 + 39 + 20 + 25 + 18 = 170.
        PopupContainer.ExpandHeightUnderChild(SubTitle.RectTransform, SubTitleBottomMargin);
    }

    /// <summary>
    /// Each completed turn calls this method again, so the logo keeps turning and RotatingTween is
    /// replaced every AnimationDuration seconds. Ownership by LoadingLogo ties the chain to the
    /// logo's life.
    /// </summary>
    public void CreateRecursiveRotatingTween() => RotatingTween = LoadingLogo.Transform
        .TweenRotation(-AngleOfAnimatedRotation, AnimationDuration)
        .Relative()
        .WithEase(EasingRotationFunction)
        .WithId("LoadingRotatingLogoPopup")
        .OwnedBy(LoadingLogo)
        .OnComplete(CreateRecursiveRotatingTween);

    public void SetData(LoadingHUDData data)
    {
        data.ShowTitleOn(Title);
        data.ShowSubtitleOn(SubTitle);
    }

    private static LoadingHUDPopupView Build()
    {
        var root = UIBuild.Stretched(nameof(LoadingHUDPopupView));
        // Transparent from the start, so the card stays unseen until HUDController raises this
        // alpha.
        root.Add(new CanvasGroup { Alpha = 0 });
        // The zero size is only a start: Init sets the width and then the height.
        var card = UIBuild.Pinned("Card", root, Anchor.Center, Vector2.Zero);
        card.Add(new Image { Sprite = Sprite.Load("ui/hud-card"), Mode = ImageMode.Sliced });
        var separator = Row("Separator", card, height: 1);
        separator.Add(new Image { Color = UIPalette.Rim });
        var logo = UIBuild.Pinned("LogoContainer", card, Anchor.Top, Vector2.Zero);
        return root.Add(new LoadingHUDPopupView
        {
            PopupContainer = card.RectTransform,
            Title = Row("Title", card).Add(new Label { Font = Font.Black, AutoSize = true, FontSizeMax = 18 }),
            LineSeparator = separator.RectTransform,
            LogoContainer = logo.RectTransform,
            LoadingLogo = UIBuild.Stretched("Logo", logo).Add(new Image { Sprite = Sprite.Load("ui/spinner-gem") }),
            SubTitle = Row("SubTitle", card).Add(new Label { AutoSize = true, FontSizeMax = 15 }),
        });
    }

    /// <summary>
    /// The anchors span the card's top edge, so the width is relative to the card: -36 makes a row
    /// 224 wide in a card of 260, with 18 free on each side. A height of 0 is for rows that Init
    /// sizes later; the separator keeps its 1.
    /// </summary>
    private static SceneObject Row(string name, SceneObject card, float height = 0)
    {
        var row = UIBuild.Pinned(name, card, Anchor.Top, new Vector2(-2 * SideMargin, height));
        row.RectTransform.AnchorMin = Anchor.TopLeft;
        row.RectTransform.AnchorMax = Anchor.TopRight;
        return row;
    }
}
