using Korva.Engine.UI;
using Korva.Utility;

namespace Korva.Components;

/// <summary>Scales a sliced image's borders with the device, and further when they would not fit.</summary>
public sealed class UILayoutImagePPU : UILayoutBase
{
    private Image? _image;

    public float NineSliceScaleFactor { get; init; } = 1;

    /// <summary>Used on tablets when it is above zero.</summary>
    public float NineSliceScaleFactorTablet { get; init; } = -1;

    public void Init() => _image = Object.Get<Image>();

    public override void ComputeLayout()
    {
        if (_image?.Sprite is not { Border: var border })
            return;

        var usesTabletScale = NineSliceScaleFactorTablet > 0 && DeviceUtility.IsTablet;
        var scale = usesTabletScale ? NineSliceScaleFactorTablet : NineSliceScaleFactor;
        var tightest = new Vector2(border.Horizontal, border.Vertical) / _image.RectTransform.Rect.Size;
        var multiplier = MathF.Max(scale * DeviceUtility.ScaleFactor, MathF.Max(tightest.X, tightest.Y));
        if (float.IsFinite(multiplier))
            _image.PixelsPerUnitMultiplier = multiplier;
    }

    protected override void OnWake() => Init();

    protected override void OnStart() => ComputeLayout();
}
