/*
 * Sets an image's alpha, passing the value on unclamped.
 */
using Korva.Engine.UI;

namespace Korva.Lumiva;

/// <summary>Small operations on images.</summary>
public static class UIExtensions
{
    public static void SetAlpha(this Image image, float alpha) => image.Alpha = alpha;
}
