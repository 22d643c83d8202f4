using Korva.Components;
using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>How a <see cref="SortBoardView"/> shows its background and how far it keeps from the top edge.</summary>
public sealed record ParamViewSortBoard : ParamViewBoardViewT
{
    /// <summary>A whole screen on the theme's own background picture.</summary>
    public static ParamViewSortBoard Default => new()
    {
        CustomizeId = "Screen",
        SpriteBackground = Sprite.Load("brand/background"),
        BackgroundMode = SortBoardView.BackgroundMode.Fill,
        SafeAreaTopMinHeightRatio = 0.025f,
    };

    public float SafeAreaTopMinHeightRatio { get; init; } = 0.05f;
    public float SafeAreaTopAdditionalHeight { get; init; } = 10;
    public string CustomizeId { get; init; } = "";
    public SortBoardView.BackgroundMode BackgroundMode { get; init; }
    public float BackgroundMode_PixelPerUnit { get; init; } = 1;
}
