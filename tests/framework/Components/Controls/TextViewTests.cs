/*
 * These tests check how text and picture controls turn their parameters into text, size and
 * position. Each test opens a TestHost first, then has a ControlStage build the control at a given
 * size, and reads the result from the laid-out view. A text view is judged by its label and
 * height, a picture by its rectangle in world coordinates.
 */
using Korva.Components;
using Korva.Engine.Rendering;
using Korva.UI;

namespace Korva.Framework.Tests.Components.Controls;

public sealed class TextViewTests
{
    /// <summary>
    /// Null falls back to the localised text, whereas an empty string counts as given and leaves
    /// the label blank.
    /// </summary>
    [Theory]
    [InlineData(null, "(required)")]
    [InlineData("", "")]
    public void Any_run_time_text_beats_the_localised_one(string? text, string shown)
    {
        using var host = new TestHost();
        var parameters = ParamViewText.Default with { TextLocId = "required.info" };
        var dynamic = new DynamicParamsTextView { Text = text };

        Assert.Equal(shown, new ControlStage().Add<TextView>(parameters, new(200, 40), default, dynamic).Text.Text);
    }

    [Fact]
    public void A_view_that_adapts_shrinks_to_its_text_but_never_grows()
    {
        using var host = new TestHost();
        var stage = new ControlStage();
        var parameters = ParamViewText.Default with { AdaptHeightToContent = true, Padding = new(Top: 4, Bottom: 6) };
        var lengthy = string.Join(' ', Enumerable.Repeat("gem", 60));
        var brief = stage.Add<TextView>(parameters with { TextLocId = "Gem" }, new(200, 80));
        var crowded = stage.Add<TextView>(parameters with { TextLocId = lengthy }, new(200, 80));

        // The padding of 4 above and 6 below makes up the 10.
        Assert.Equal(brief.Text.RenderedSize.Y + 10, brief.RectTransform.Height(), 0.01f);
        Assert.Equal(19, brief.Text.FittedFontSize);
        Assert.Equal(80, crowded.RectTransform.Height());
        // Of the fixed 80, the padding takes 10, which leaves at most 70 for the crowded text.
        Assert.InRange(crowded.Text.RenderedSize.Y, 1, 70);
    }

    [Theory]
    [InlineData(300, 100, 50, -50)]
    [InlineData(100, 300, -50, -150)]
    public void A_picture_keeps_its_proportions_in_its_corner(float width, float height, float left, float bottom)
    {
        using var host = new TestHost();
        var parameters = ParamViewImageView.Default with
        {
            Image = Sprite.Load("icons/coin"),
            Alignment = LayoutGroupView.Alignment.BottomRight,
        };
        var view = new ControlStage().Add<ImageView>(parameters, new(width, height));

        // The view is centred on the origin, so a 300 by 100 view ends at x 150 and y -50. The 100
        // by 100 picture in its right corner therefore starts at x 50.
        Assert.Equal(new Rect(left, bottom, 100, 100), view.Image.RectTransform.WorldRect);
    }
}
