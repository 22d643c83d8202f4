using Korva.Components;
using static Korva.Components.ParamViewHighlightSimpleText;

namespace Korva.Lumiva;

/// <summary>The views of the game screen, and those of its two highlights.</summary>
public sealed record ParamControllerSort
    : ParamControllerSortBoardT<ParamViewSortBoard, SortBoardView.ISortBoardViewEvents>
{
    public static ParamControllerSort Default => new()
    {
        Name = nameof(ParamControllerSort),
        BoardViewTemplate = SortBoardView.Template,
        ParamViewBoardView = ParamViewSortBoard.Default,
    };

    public ITemplate<SortView> SortViewTemplate { get; init; } = SortView.Template;
    public ParamViewSort ParamViewSort { get; init; } = ParamViewSort.Default;

    public ITemplate<SlotsViewTube> SlotsViewTemplate { get; init; } = SlotsViewTube.Template;
    public ParamViewSlotsView ParamViewSlotsView { get; init; } = ParamViewSlotsView.Default;

    public ITemplate<HighlightPuppetView> HighlightPuppetViewTemplate { get; init; } = HighlightPuppetView.Template;

    /// <summary>Only the coin counter leads out of this highlight.</summary>
    public ParamViewHighlightPuppet ParamViewHighlightPuppetTutoShop { get; init; } =
        ParamViewHighlightPuppet.Default with
        {
            HighlightId = "shop",
            CanBeClosedOnBackgroundClick = false,
            ParamViewText = ParamViewHighlightPuppet.Default.ParamViewText with { TextLocId = "sort.tutorial.shop" },
        };

    public ITemplate<HighlightSimpleTextView> HighlightSimpleTextViewTemplate_TutoStarGauge { get; init; } =
        HighlightSimpleTextView.CreateTemplate("StarGaugeHighlight", textCount: 3);

    /// <summary>This highlight has nothing to tap on, so any tap has to close it.</summary>
    public ParamViewHighlightSimpleText ParamViewHighlightSimpleText_TutoStarGauge { get; init; } =
        ParamViewHighlightSimpleText.Default with
        {
            HighlightId = "stars",
            // Wide enough to take in the tag that hangs under the gauge.
            FocusRectSizeRatio = 4.3f,
            CanBeClosedOnBackgroundClick = true,
            ParamViewTexts =
            [
                Heading with { TextLocId = "sort.tutorial.stars.title" },
                Body with { TextLocId = "sort.tutorial.stars.text" },
                Footnote with { TextLocId = "sort.tutorial.tap_to_continue" },
            ],
        };
}
