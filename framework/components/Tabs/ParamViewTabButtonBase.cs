namespace Korva.Components;

/// <summary>What a tab says and how it looks, selected (on) or not (off). The ratios are of its height.</summary>
public abstract record ParamViewTabButtonBase : ParamView
{
    public string ButtonId { get; init; } = "";
    public string CustomizeId { get; init; } = "";
    public string ClickSoundId { get; init; } = "Tick";
    public string TextLocKey { get; init; } = "";
    public string TextFontStyleOn { get; init; } = "White";
    public string TextFontStyleOff { get; init; } = "White";
    public float TextHeightRatio { get; init; } = 0.69f;
    public float TextHorizontalPaddingRatio { get; init; } = 0.5f;
    public Color ButtonColorTop { get; init; }
    public Color ButtonColorBottom { get; init; }
    public Color ButtonOnTextColor { get; init; }
    public Color ButtonOffTextColor { get; init; }
}
