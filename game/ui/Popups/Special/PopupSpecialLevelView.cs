using Korva.Components;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>A title, an offer and a square preview of a special level, over the puppet and the buttons.</summary>
public sealed class PopupSpecialLevelView
    : ViewT<ParamViewPopupSpecialLevel, PopupSpecialLevelView.IPopupSpecialLevelViewEvents>,
        ITemplated<PopupSpecialLevelView>
{
    private SlotsViewTube? _slotsView;

    /// <summary>The buttons report through their own block.</summary>
    public interface IPopupSpecialLevelViewEvents : IViewTEvents;

    public static Template<PopupSpecialLevelView> Template { get; } = new(nameof(PopupSpecialLevelView), Build);

    public required UILayoutVerticalSplitter VerticalSplitter { get; init; }
    public required TextView Title { get; init; }
    public required TextView SubTitle { get; init; }
    public required BoardPuppetButtonsView BoardPuppetButtonsView { get; init; }

    /// <summary>The room that there is for the preview.</summary>
    public required RectTransform SlotsViewContainer { get; init; }

    /// <summary>The largest square in that room.</summary>
    public required RectTransform SlotsViewRect { get; init; }

    public void SetupSlotsView(SlotsViewTube slotsView)
    {
        _slotsView = slotsView;
        slotsView.Transform.SetParent(SlotsViewRect);
    }

    public override void Init()
    {
        base.Init();
        VerticalSplitter.SetRatios(Params.TitleRatio, Params.PuppetButtonsRatio);
    }

    public override void SetLayout()
    {
        VerticalSplitter.ComputeLayout();
        if (_slotsView is not null)
        {
            var square = new Vector2(MathF.Min(SlotsViewContainer.Width(), SlotsViewContainer.Height()));
            SlotsViewRect.SetSize(square);
            _slotsView.RectTransform.SetSize(square);
        }

        base.SetLayout();
    }

    private static PopupSpecialLevelView Build()
    {
        var root = UIBuild.Stretched(nameof(PopupSpecialLevelView));
        root.AddPanel();
        var (side, line, gap) = (PopupLook.SideMargin, PopupLook.Scaled(52), PopupLook.Scaled(14));
        var bands = UIBuild.Stretched("Bands", root, new Insets(side, gap, side, PopupLook.Scaled(20)));
        var offer = UIBuild.Stretched("Offer", bands);
        var well = UIBuild.Stretched("Well", offer, new Insets(0, gap, 0, 2 * line + gap)).AddWell().Object;
        var room = UIBuild.Stretched("Room", well, new Insets(gap / 2));
        var buttons = bands.AddView<BoardPuppetButtonsView>("Buttons");
        return root.Add(new PopupSpecialLevelView
        {
            VerticalSplitter =
                bands.Add(new UILayoutVerticalSplitter(new(offer.RectTransform), new(buttons.RectTransform))),
            Title = offer.AddView<TextView>("Title", 1, line),
            SubTitle = offer.AddView<TextView>("SubTitle", 1, line, -line),
            BoardPuppetButtonsView = buttons,
            SlotsViewContainer = room.RectTransform,
            SlotsViewRect = SceneObject.CreateRect("Preview", room.Transform).RectTransform,
        });
    }
}
