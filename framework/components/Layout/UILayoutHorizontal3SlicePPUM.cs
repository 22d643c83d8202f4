using Korva.Engine.UI;

namespace Korva.Components;

/// <summary>
/// Keeps a stretched three-slice image whose picture overhangs its anchors in proportion: its slices and its overhang
/// scale with the height.
/// </summary>
public sealed class UILayoutHorizontal3SlicePPUM : UILayoutBase
{
    private Vector2 _unscaledOffsetMin;
    private Vector2 _unscaledOffsetMax;
    private float _textureHeightWithoutOffset;

    private Image Image => Object.Get<Image>() ?? throw new InvalidOperationException($"'{Object}' has no image.");

    /// <summary>Takes the image as it stands as the reference. Call it once, before the first layout.</summary>
    public void Init()
    {
        var rect = Object.RectTransform;
        _unscaledOffsetMin = rect.OffsetMin * Image.PixelsPerUnitMultiplier;
        _unscaledOffsetMax = rect.OffsetMax * Image.PixelsPerUnitMultiplier;
        _textureHeightWithoutOffset = (Image.Sprite?.Size.Y ?? 0) - _unscaledOffsetMin.Y + _unscaledOffsetMax.Y;
    }

    public override void ComputeLayout()
    {
        var rect = Object.RectTransform;
        var multiplier = _textureHeightWithoutOffset / (rect.Rect.Height - rect.OffsetMin.Y + rect.OffsetMax.Y);
        if (!float.IsFinite(multiplier) || multiplier <= 0)
            return;

        Image.PixelsPerUnitMultiplier = multiplier;
        rect.OffsetMin = _unscaledOffsetMin / multiplier;
        rect.OffsetMax = _unscaledOffsetMax / multiplier;
    }
}
