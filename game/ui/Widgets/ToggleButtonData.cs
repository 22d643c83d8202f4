using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>What a <see cref="ToggleButtonView"/> shows and does.</summary>
public readonly record struct ToggleButtonData
{
    public ToggleButtonType Type { get; init; }
    public Action? ButtonAction { get; init; }
    public Action<bool>? ToggleAction { get; init; }
    public float ButtonSize { get; init; }
    public float TextMaxSize { get; init; }
    public float TextMinSize { get; init; }

    /// <summary>How much wider than the button the label may be.</summary>
    public float TextAdditionalWidth { get; init; }

    public Sprite? IconToggleOn { get; init; }
    public Sprite? IconToggleOff { get; init; }
    public Sprite? IconButton { get; init; }

    /// <summary>The key of the label's text; blank for no label.</summary>
    public string? Text { get; init; }

    public bool InitialToggleValue { get; init; }

    public bool HasText => !string.IsNullOrWhiteSpace(Text);
}
