/*
 * Scales a picture to the largest size that fits its element container without distortion. The
 * base layout runs first, because the container's size is the input for the scale; the container
 * is then cut to the picture's height and the picture aligned in it. The sprite is taken from the
 * parameters in Init, with no theme lookup.
 */
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>A picture in its own proportions, aligned inside the view's padding.</summary>
public sealed class ImageView
    : AlignedViewT<ParamViewImageView, ImageView.DynamicParamImageView, ImageView.IImageViewEvents>,
        ITemplated<ImageView>
{
    /// <summary>A picture has nothing to report.</summary>
    public interface IImageViewEvents : IViewTEvents;

    public static Template<ImageView> Template { get; } = new(nameof(ImageView), Build);

    public required Image Image { get; init; }

    public override void Init()
    {
        Image.Sprite = Params.Image;
        base.Init();
    }

    public override void SetLayout()
    {
        base.SetLayout();
        var size = Vector2.Zero;
        // Without a sprite, or with one that has a zero side, the size stays zero and the division
        // below is never reached.
        if (Params.Image is { Size: { X: > 0, Y: > 0 } picture })
        {
            var scale = ElementContainer.Size() / picture;
            // The smaller scale wins: a 400 by 100 picture in a 200 by 100 container has scales
            // 0.5 and 1, and becomes 200 by 50.
            size = picture * MathF.Min(scale.X, scale.Y);
            ElementContainer.SetHeight(size.Y);
        }

        Image.RectTransform.SetSize(size);
        Image.RectTransform.Align(Params.Alignment);
    }

    /// <summary>
    /// Left empty because SetLayout sizes the picture itself.
    /// </summary>
    protected override void SetLayout_Element() { }

    private static ImageView Build()
    {
        var root = SceneObject.CreateRect(nameof(ImageView));
        var padding = SceneObject.CreateRect("Padding", root.Transform);
        var element = SceneObject.CreateRect("Element", padding.Transform);
        return root.Add(new ImageView
        {
            PaddingContainer = padding.RectTransform,
            ElementContainer = element.RectTransform,
            Image = SceneObject.CreateRect("Image", element.Transform).Add(new Image { IsHitTarget = false }),
        });
    }

    /// <summary>A picture takes nothing at run time.</summary>
    public sealed class DynamicParamImageView : DynamicParams;
}
