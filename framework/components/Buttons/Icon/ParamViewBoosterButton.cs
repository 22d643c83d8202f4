using Korva.Engine.Rendering;
using Korva.UI;

namespace Korva.Components;

/// <summary>The parameters of a <see cref="BoosterButton"/>. The bullets' ratios are of the view's height.</summary>
public sealed record ParamViewBoosterButton : ParamViewIconButtonBase
{
    public static ParamViewBoosterButton Default => Round<ParamViewBoosterButton>(nameof(BoosterButton)) with
    {
        IconColor = UIPalette.Ivory,
        TopBulletSizeRatio = 0.46f,
        BottomBulletSizeRatio = 0.46f,
    };

    public Sprite? Icon { get; init; }
    public Color IconColor { get; init; }
    public float TopBulletSizeRatio { get; init; } = 0.4f;
    public float BottomBulletSizeRatio { get; init; } = 0.4f;
}
