using Korva.Components;
using Korva.Engine.Rendering;
using Korva.Engine.UI;

namespace Korva.Lumiva;

/// <summary>The stars, the text and the two buttons of a <see cref="PopupRestartExtraMoveView"/>.</summary>
public sealed record ParamViewPopupRestartExtraMove : ParamView
{
    public static ParamViewPopupRestartExtraMove Default => new()
    {
        Padding = PopupLook.Margins(top: 20, bottom: 14),
        CustomizeId = nameof(PopupRestartExtraMoveView),
        LayoutGroupParams = new ParamViewLayoutGroup
        {
            Alignment = LayoutGroupView.Alignment.Bottom,
            ElementsSpacing = PopupLook.Scaled(4),
            ElementsData = [Star("star1", 70), Star("star2", 88), Star("star3", 70)],
        },
        TextParams = PopupLook.Text("popup.replay.text", 18),
        KorvaButtonBulletParams = PopupLook.AdButton("replay", "popup.replay.button"),
        TextButtonParams = PopupLook.Link("continue", "popup.continue"),
        TextTopMargin = PopupLook.Scaled(2),
        TextBottomMargin = PopupLook.Scaled(12),
        SpaceBetweenButtons = PopupLook.Scaled(6),
    };

    public string CustomizeId { get; init; } = "";

    /// <summary>The row of stars, whose elements must be called "star1" to "star3".</summary>
    public required ParamViewLayoutGroup LayoutGroupParams { get; init; }

    public required ParamViewText TextParams { get; init; }
    public required ParamViewKorvaButtonBullet KorvaButtonBulletParams { get; init; }
    public required ParamViewTextButton TextButtonParams { get; init; }
    public float TextTopMargin { get; init; }
    public float TextBottomMargin { get; init; }
    public float SpaceBetweenButtons { get; init; }

    private static LayoutGroupView.ElementData Star(string id, float size) => LayoutGroupView.ElementData.View(
        id,
        new Template<StarGaugeStar>(id, BuildStar),
        ParamViewStarGaugeStar.Default with { Background = Sprite.Load("game/star-socket") },
        new Vector2(PopupLook.Scaled(size)));

    private static StarGaugeStar BuildStar()
    {
        var star = StarGaugeStar.Template.Instantiate();
        star.BackgroundImage.PaintTwoTone(ThemeRole.Well, ThemeRole.PanelRim).Mode = ImageMode.Simple;
        return star;
    }
}
