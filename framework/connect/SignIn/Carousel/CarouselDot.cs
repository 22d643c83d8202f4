/*
 * Builds a dot as an image that takes no touches and has neither size nor colour set; the carousel
 * that instantiates it pins it and tints it.
 */
using Korva.Engine.Rendering;
using Korva.Engine.UI;

namespace Korva.Connect;

/// <summary>The dot that stands for one tile of a carousel.</summary>
public sealed class CarouselDot : Component, ITemplated<CarouselDot>
{
    public static Template<CarouselDot> Template { get; } = new(nameof(CarouselDot), Build);

    public required Image Image { get; init; }

    public RectTransform RectTransform => Image.RectTransform;

    private static CarouselDot Build()
    {
        var root = SceneObject.CreateRect("Dot");
        var image = root.Add(new Image { Sprite = Sprite.Load("connect/dot"), IsHitTarget = false });
        return root.Add(new CarouselDot { Image = image });
    }
}
