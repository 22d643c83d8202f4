using Korva.Components;
using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>The type and the optional icon of a <see cref="TimerTextView"/>.</summary>
public sealed record ParamViewTimerText : ParamView
{
    /// <summary>The side of the text on which the icon stands.</summary>
    public enum TimerIconPosition
    {
        Left = 0,
        Right = 1,
    }

    public Sprite? Icon { get; init; }
    public Color IconColor { get; init; } = Color.White;
    public TimerIconPosition IconPosition { get; init; }
    public float IconSpacing { get; init; } = 10;
    public float IconSizeMultiplier { get; init; } = 1;
    public FontStyle FontStyle { get; init; }
    public UIUtils.OptionalDeviceVariableSize FontSize { get; init; } = new(28);
    public Color TextColor { get; init; } = Color.Hex(0xFEE198);
}
