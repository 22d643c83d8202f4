using Korva.Engine.Rendering;

namespace Korva.Components;

/// <summary>
/// The background, the close cross and the size of the content area of a <see cref="BoardViewT{P, I}"/>.
/// </summary>
public record ParamViewBoardViewT : ParamView
{
    /// <summary>Whether the board's controller is presented over a blurred picture of the screen.</summary>
    public bool UseBlurView { get; init; }

    public bool HasCrossClose { get; init; }
    public Vector2 CrossSize { get; init; } = new(25);

    /// <summary>The cross's distance from the safe area's left and top edges.</summary>
    public Vector2 CrossTopLeftMargin { get; init; } = new(33);

    public Sprite? CrossSprite { get; init; }
    public Color CrossColor { get; init; } = Color.White;

    /// <summary>Null keeps the template's picture.</summary>
    public Sprite? SpriteBackground { get; init; }

    public Color ColorBackgroundSprite { get; init; } = Color.White;
    public bool AdaptToContentHeight { get; init; }
    public UIUtils.Padding InnerContainerMargin { get; init; } = UIUtils.Padding.None;
    public UIUtils.SizePercentageConstrained ConstrainedInnerWidth { get; init; } = new(100);
    public UIUtils.SizePercentageConstrained ConstrainedInnerHeight { get; init; } = new(100);
}
