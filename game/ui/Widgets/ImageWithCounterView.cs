/*
 * Fits a picture into the view by its visible part, ignoring transparent margins, and pins a
 * counter badge to it. Init applies sprites, colours and text anchors; SetLayout then measures the
 * room, lets FitPicture size the picture, and places picture and badge from the result. SetLayout
 * may also shrink the view itself.
 */
using Korva.Components;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>A picture, as large as its visible part may get, with a counter on a badge.</summary>
public sealed class ImageWithCounterView
    : ViewT<ParamViewImageWithCounter, ImageWithCounterView.IImageWithCounterViewEvents>,
        ITemplated<ImageWithCounterView>
{
    /// <summary>The view reports nothing.</summary>
    public interface IImageWithCounterViewEvents : IViewTEvents;

    public static Template<ImageWithCounterView> Template { get; } = new(nameof(ImageWithCounterView), Build);

    public required Image Image { get; init; }
    public required RectTransform ImageContainer { get; init; }
    public required RectTransform CounterContainer { get; init; }
    public required Label CounterText { get; init; }
    public required Image CounterBackgroundImage { get; init; }

    public override void Init()
    {
        base.Init();
        Image.Sprite = Params.Sprite;
        CounterText.SetLocalizedContent(Params.CounterTextFontStyle);
        CounterText.Color = Params.CounterTextColor;
        // Centres the text area in the badge: a ratio of 0.8 gives anchors from 0.1 to 0.9.
        CounterText.RectTransform.AnchorMin = (Vector2.One - Params.CounterTextSizeRatio) / 2;
        CounterText.RectTransform.AnchorMax = Vector2.One - CounterText.RectTransform.AnchorMin;
        CounterBackgroundImage.Sprite = Params.CounterBackgroundSprite;
        CounterBackgroundImage.Color = Params.CounterBackgroundColor;
        // Without a sprite only the backing is hidden; the text is its sibling and stays.
        CounterBackgroundImage.Object.SetActive(Params.CounterBackgroundSprite is not null);
    }

    public override void SetLayout()
    {
        var padding = Params.Padding;
        var room = padding.GetPaddedSize(RectTransform.Size());
        // The maximum counts the padding too: 100 with 20 of vertical padding leaves 80 for the
        // picture. When disabled, the room itself is the limit.
        var maxHeight = Params.EnableMaxHeight ? Params.MaxHeight.Value - padding.Vertical : room.Y;
        FitPicture(room.X, MathF.Min(room.Y, maxHeight));

        var height = ImageContainer.Height();
        // Only ever lowers the view, and only when the picture leaves height unused.
        if (Params.AdaptHeightToContent && room.Y > height)
        {
            RectTransform.SetHeight(height + padding.Vertical);
            // The room now equals the picture, so the centring below adds no slack.
            room.Y = height;
        }

        // Splits the spare height evenly: a room of 100, a picture of 60 and a bottom padding of
        // 10 give a margin of 30. The floor of 0 keeps a picture taller than its room from sinking
        // into the padding.
        ImageContainer.MoveToBottomMargin(MathF.Max(0, (room.Y - height) / 2) + padding.Bottom);
        Params.SpritePercentagePadding.ApplyPaddingToAnchoredPosition(Image.RectTransform);
        CounterContainer.Resize(new Vector2(height * Params.CounterHeightRatio));
        // Measured in the full picture's size, margins included, whereas the badge's own size
        // comes from the container's height. FitPicture must have set both.
        CounterContainer.AnchoredPosition = Image.RectTransform.Size() * Params.CounterAnchors;
    }

    public void SetCounterText(string text) => CounterText.Text = text;

    private static ImageWithCounterView Build()
    {
        var root = SceneObject.CreateRect(nameof(ImageWithCounterView));
        var container = SceneObject.CreateRect("ImageContainer", root.Transform);
        var image = SceneObject.CreateRect("Image", container.Transform).Add<Image>();
        var counter = SceneObject.CreateRect("Counter", container.Transform);
        return root.Add(new ImageWithCounterView
        {
            Image = image,
            ImageContainer = container.RectTransform,
            CounterContainer = counter.RectTransform,
            CounterBackgroundImage = UIBuild.Stretched("Background", counter).Add<Image>(),
            CounterText = UIBuild.Stretched("Text", counter).AddFillingLabel(),
        });
    }

    /// <summary>
    /// Sizes the container to the room and the image larger by its margins, both in the whole
    /// picture's proportions. A 200 by 100 picture without margins in a room of 100 by 80 has a
    /// ratio of 2 against 1.25, so width decides and both become 100 by 50.
    /// </summary>
    private void FitPicture(float width, float height)
    {
        var (picture, margins) = (Params.Sprite.Size, Params.SpritePercentagePadding);
        // The width that goes with a height of 1, so multiplying by a height gives the full size,
        // and dividing a width by X gives the height.
        var shape = new Vector2(picture.X / picture.Y, 1);
        var visible = margins.GetPaddedSize(picture);
        // Compares the visible part, not the whole picture: if it is narrower than the room,
        // height is the limit.
        var isHeightBound = visible.X / visible.Y < width / height;
        ImageContainer.Resize(shape * (isHeightBound ? height : width / shape.X));
        Image.RectTransform.Resize(
            shape * (isHeightBound ? margins.GetOuterHeight(height) : margins.GetOuterWidth(width) / shape.X));
    }
}
