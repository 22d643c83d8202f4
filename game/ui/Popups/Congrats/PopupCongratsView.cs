/*
 * Builds the content of a congratulations popup from a sunburst, a panel and two stacked bands,
 * the heading above and the puppet with its buttons below. Build makes the objects and joins the
 * two bands in a splitter. Init then hands the splitter its ratios from Params, and each SetLayout
 * lets the splitter size the bands before the base layout runs.
 */
using Korva.Components;
using Korva.Engine.Rendering;
using Korva.Engine.UI;

namespace Korva.Lumiva;

/// <summary>The content of the congratulations popup: a title block over the puppet and the buttons.</summary>
public sealed class PopupCongratsView
    : ViewT<ParamViewPopupCongrats, PopupCongratsView.IPopupCongratsViewEvents>, ITemplated<PopupCongratsView>
{
    /// <summary>The buttons report through their own block.</summary>
    public interface IPopupCongratsViewEvents : IViewTEvents;

    public static Template<PopupCongratsView> Template { get; } = new(nameof(PopupCongratsView), Build);

    public required UILayoutVerticalSplitter VerticalSplitter { get; init; }
    public required BoardTitleView BoardTitleView { get; init; }
    public required BoardPuppetButtonsView BoardPuppetButtonsView { get; init; }

    public override void Init()
    {
        base.Init();
        // The ratios are set here because Build is static and has no Params to read.
        VerticalSplitter.SetRatios(Params.TitleRatio, Params.PuppetButtonsRatio);
    }

    public override void SetLayout()
    {
        // Must come before the base call, which then runs with the bands already at their new
        // sizes.
        VerticalSplitter.ComputeLayout();
        base.SetLayout();
    }

    private static PopupCongratsView Build()
    {
        var root = UIBuild.Stretched(nameof(PopupCongratsView));
        AddRays(root);
        root.AddPanel();
        var side = PopupLook.SideMargin;
        var bands = UIBuild.Stretched("Bands", root, new Insets(side, PopupLook.Scaled(14), side, 0));
        var title = bands.AddView<BoardTitleView>("Heading");
        var buttons = bands.AddView<BoardPuppetButtonsView>("Buttons");
        return root.Add(new PopupCongratsView
        {
            VerticalSplitter =
                bands.Add(new UILayoutVerticalSplitter(new(title.RectTransform), new(buttons.RectTransform))),
            BoardTitleView = title,
            BoardPuppetButtonsView = buttons,
        });
    }

    /// <summary>A sunburst that turns behind the emblem.</summary>
    private static void AddRays(SceneObject root)
    {
        var size = PopupLook.Scaled(330);
        // The upward shift is a share of the side, so both grow together: a side of 100 is shifted
        // by 56.
        var hub = UIBuild.Pinned("Sunburst", root, Anchor.Top, new Vector2(size), new Vector2(0, size * 0.56f));
        var rays = UIBuild.Stretched("Rays", hub);
        rays.AddArt(Sprite.Load("popups/rays"));
        // The turn is given to the child, so the hub keeps its pinned place.
        rays.Add(new IdleMotion { TurnSpeed = -9 });
    }
}
