/*
 * Shows up to three parts whose height and vertical place follow the height of the block. Setup
 * hands out the parameters, Init switches the parts on or off and sets the picture, and SetLayout
 * sends each part through Place. As the shares are applied anew at each layout, the parts keep
 * their proportions when the block is resized.
 */
using Korva.Components;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>A picture, a title and a subtitle, each sized and placed by shares of the block's height.</summary>
public sealed class BoardTitleView
    : ViewT<ParamViewBoardTitle, BoardTitleView.IBoardTitleViewEvents>, ITemplated<BoardTitleView>
{
    /// <summary>A title has nothing to report.</summary>
    public interface IBoardTitleViewEvents : IViewTEvents;

    public static Template<BoardTitleView> Template { get; } = new(nameof(BoardTitleView), Build);

    public required Image Image { get; init; }
    public required TextView Title { get; init; }
    public required TextView SubTitle { get; init; }

    /// <summary>Gives the block and its texts their parameters, before it is initialised.</summary>
    public void Setup(ParamViewBoardTitle parameters, string? subTitleText = null)
    {
        SetupSubInstance(this, parameters, null);
        Title.Setup(parameters.TitleParams);
        SubTitle.Setup(parameters.SubTitleParams, subTitleText);
    }

    public override void Init()
    {
        base.Init();
        // SetLayout ignores these switches and places hidden parts too. No part's place depends on
        // another, so hiding one leaves its room empty and moves nothing.
        Image.Object.SetActive(Params.ImageEnabled);
        Title.Object.SetActive(Params.TitleEnabled);
        SubTitle.Object.SetActive(Params.SubTitleEnabled);
        Image.Sprite = Params.Image;
    }

    public override void SetLayout()
    {
        Place(Image.RectTransform, Params.ImageHeightRatio, Params.ImagePosRatio);
        Place(Title.RectTransform, Params.TitleHeightRatio, Params.TitlePosRatio);
        Place(SubTitle.RectTransform, Params.SubTitleHeightRatio, Params.SubTitlePosRatio);
        base.SetLayout();
    }

    private static BoardTitleView Build()
    {
        var root = UIBuild.Stretched(nameof(BoardTitleView));
        // The zero heights last only until SetLayout replaces them with shares of the block's
        // height.
        return root.Add(new BoardTitleView
        {
            Image = UIBuild.Stretched("Image", root).Span(0, height: 0).AddArt(),
            Title = root.AddView<TextView>("Title", 0, height: 0),
            SubTitle = root.AddView<TextView>("SubTitle", 0, height: 0),
        });
    }

    /// <summary>
    /// In a block 200 high, a height ratio of 0.25 and a position ratio of 0.1 give a part 50 high
    /// at Y 20. Only Y is replaced; X stays as it was built.
    /// </summary>
    private void Place(RectTransform part, float heightRatio, float positionRatio)
    {
        var height = RectTransform.Height();
        part.SetHeight(height * heightRatio);
        part.AnchoredPosition = part.AnchoredPosition with { Y = height * positionRatio };
    }
}
