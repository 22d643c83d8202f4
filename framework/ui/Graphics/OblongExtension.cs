using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.Utility;

namespace Korva.UI;

/// <summary>The rendering step of <see cref="Oblong"/>.</summary>
public static class OblongExtension
{
    /// <summary>Renders a pill of the image's size in pixels, and makes it the image's sprite.</summary>
    /// <returns>The new texture, which the caller disposes; null when the image is smaller than a pixel.</returns>
    public static Texture? UpdateOblong(
        this Image image, Material material, Color bottomColor, Color topColor, float roundness, float alphaWidth)
    {
        var pixelsPerUnit = DeviceUtility.ScaleFactor * Screen.Current.Density;
        var size = image.RectTransform.Rect.Size * pixelsPerUnit;
        var (width, height) = ((int)size.X, (int)size.Y);
        if (width <= 0 || height <= 0)
            return null;

        material.SetVector("_halfDim", new Vector4(size, roundness, alphaWidth));
        material.SetColor("_bottomColor", bottomColor);
        material.SetColor("_topColor", topColor);

        var texture = new RenderTexture(width, height) { Name = $"oblong{width}x{height}-{topColor}to{bottomColor}" };
        Graphics.Blit(null, texture, material);
        image.Sprite = new Sprite(texture, pixelsPerUnit);
        return texture;
    }
}
