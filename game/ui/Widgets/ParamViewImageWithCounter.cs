using Korva.Components;
using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>The picture and the badge of an <see cref="ImageWithCounterView"/>.</summary>
public sealed record ParamViewImageWithCounter : ParamView
{
    public required Sprite Sprite { get; init; }

    /// <summary>The picture's transparent margins.</summary>
    public UIUtils.PercentagePadding SpritePercentagePadding { get; init; } = new();

    public bool EnableMaxHeight { get; init; }
    public UIUtils.OptionalDeviceVariableSize MaxHeight { get; init; } = new(0);
    public float CounterHeightRatio { get; init; } = 0.25f;

    /// <summary>Where the badge is, from the picture's centre, in multiples of its size.</summary>
    public Vector2 CounterAnchors { get; init; } = new(0.5f);

    public Sprite? CounterBackgroundSprite { get; init; }
    public Color CounterBackgroundColor { get; init; } = Color.White;
    public Vector2 CounterTextSizeRatio { get; init; } = Vector2.One;
    public Color CounterTextColor { get; init; } = Color.Hex(0xFEE198);
    public FontStyle CounterTextFontStyle { get; init; }
    public bool AdaptHeightToContent { get; init; }
}
