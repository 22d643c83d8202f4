namespace Korva.Components;

/// <summary>The mask, the hole and the hand of a highlight.</summary>
public abstract record ParamViewHighlightBase : ParamView
{
    /// <summary>Passed back in every event.</summary>
    public string HighlightId { get; init; } = "";

    public UIUtils.Padding SafeAreaPadding { get; init; } = UIUtils.Padding.None;
    public Color MaskColor { get; init; } = new(0, 0, 0, 0.9f);

    /// <summary>Grows the hole's shorter side by this factor, and its longer side by the same length.</summary>
    public float FocusRectSizeRatio { get; init; } = 1;

    public bool CanBeClosedOnBackgroundClick { get; init; }
    public bool UseSquareMasker { get; init; }
    public bool UseTutorialHand { get; init; }
    public float TutorialHandSize { get; init; } = 1;
    public float TutorialHandRotation { get; init; }
    public string TutorialHandClickAudioEventId { get; init; } = "Tick";

    protected static Color Dusk => Color.Hex(0x04061A, 0.92f);
}
