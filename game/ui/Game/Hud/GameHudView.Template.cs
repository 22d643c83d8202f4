/*
 * Builds the HUD's object tree and hands its pieces to the view. Build makes the centre column
 * with the gauge and the title, hangs the subtitle from the title, and adds the view last, when
 * the pieces it refers to exist. The plates get neither sprites nor final sizes here: Init and
 * SetLayout of the view see to those.
 */
using Korva.Components;
using Korva.Engine.UI;

namespace Korva.Lumiva;

// How the HUD is put together.
public sealed partial class GameHudView : ITemplated<GameHudView>
{
    /// <summary>How far the pointed ends of the title's plate reach beyond its container.</summary>
    private const float TitleOverhang = 34;

    public static Template<GameHudView> Template { get; } = new(nameof(GameHudView), Build);

    private static GameHudView Build()
    {
        var root = SceneObject.CreateRect(nameof(GameHudView));
        var center = root.AddColumn("Center", Anchor.Center);
        var gauge = AddGauge(center);

        var title = AddPlaque(SceneObject.CreateRect("Title", center), TitleOverhang, textMargin: 0.06f);
        title.Background.PaintTwoTone(ThemeRole.Panel, ThemeRole.Accent);
        var outline = AddPlate(title.Container.Object, "Outline", TitleOverhang);
        // AddPlaque has made the background child 0 and the text child 1. The outline arrives
        // behind them as child 2 and moves to 1, so the text still comes after it.
        outline.Transform.SiblingIndex = 1;

        // As a child of the title's container, the subtitle follows when PlaceTitleAndGauge moves
        // the title.
        var underTitle = UIBuild.Pinned("SubTitle", title.Container.Object, Anchor.Bottom, Vector2.Zero);
        var subTitle = AddPlaque(underTitle, overhang: 4, textMargin: 0);
        // Of the subtitle's height, 0.62 lies below the pivot and 0.38 above it, so it straddles
        // the title's lower edge. At a height of 21, about 13 hang below.
        subTitle.Container.Pivot = new Vector2(0.5f, 0.62f);
        // The keepers are gathered once, after the three plates exist. A plate added later would
        // miss the view's calls to Init and ComputeLayout.
        return root.Add(new GameHudView
        {
            CatButtonContainer = root.AddColumn("LeftSide", Anchor.Left),
            LeaderboardButtonContainer = root.AddColumn("RightSide", Anchor.Right),
            CenterContainer = center,
            StargGauge = gauge,
            Title = title,
            SubTitle = subTitle,
            TitleOutline = outline,
            TitleOutlineCanvasGroup = outline.Object.Add(new CanvasGroup { Alpha = 0 }),
            SubTitleCanvasGroup = subTitle.Container.Object.Add(new CanvasGroup { Alpha = 0 }),
            SliceKeepers = [.. root.GetAllInChildren<UILayoutHorizontal3SlicePPUM>()],
        });
    }

    private static DescendingStarGaugeT AddGauge(RectTransform center)
    {
        var gauge = DescendingStarGaugeT.Template.Instantiate(center);
        gauge.RectTransform.Pin(Anchor.Bottom, Vector2.Zero);
        gauge.Gauge.BackgroundEmboss.PaintTwoTone(ThemeRole.Well, ThemeRole.PanelRim);
        foreach (var (_, socket) in gauge.StarImages)
            socket.PaintTwoTone(ThemeRole.Well, ThemeRole.PanelRim).Mode = ImageMode.Simple;
        return gauge;
    }

    /// <param name="textMargin">The share of the height that stays free above the text, and below it.</param>
    private static HudPlaque AddPlaque(SceneObject container, float overhang, float textMargin)
    {
        var background = AddPlate(container, "Background", overhang);
        // Both anchors sit at 0.5 across, so the width has to come from HudPlaque.Fit. The height
        // follows the container: a margin of 0.06 leaves the text 88% of it.
        var text = container.AddColumn("Text", Anchor.Center);
        (text.AnchorMin, text.AnchorMax) = (new Vector2(0.5f, textMargin), new Vector2(0.5f, 1 - textMargin));
        return new HudPlaque(container.RectTransform, background, text.Object.AddFillingLabel());
    }

    private static Image AddPlate(SceneObject container, string name, float overhang)
    {
        // Negative insets push the plate out at both ends, so an overhang of 34 makes it 68 wider
        // than its container. The widths in HudPlaque.Fit are the container's and leave this out.
        var plate = UIBuild.Stretched(name, container, new Insets(-overhang, 0, -overhang, 0));
        plate.Add<UILayoutHorizontal3SlicePPUM>();
        return plate.Add(new Image { Mode = ImageMode.Sliced, IsHitTarget = false });
    }
}
