using Korva.Engine.Rendering;

namespace Korva.Components;

/// <summary>The size, place, background and sound of an icon button.</summary>
public abstract record ParamViewIconButtonBase : ParamView
{
    public string ButtonId { get; init; } = "";
    public string CustomizeId { get; init; } = "";
    public LayoutGroupView.Alignment Alignment { get; init; }

    /// <summary>The button's largest size and, with <see cref="PreserveRatio"/>, its proportions.</summary>
    public Vector2 MaxSize { get; init; }

    public bool EnableMaxSize { get; init; } = true;
    public bool PreserveRatio { get; init; }
    public Sprite? Background { get; init; }
    public float GrayedIconAlpha { get; init; } = 0.4f;
    public Vector2 IconSizeRatio { get; init; } = new(0.9f);
    public bool IconPreserveAspect { get; init; } = true;
    public string ClickSoundId { get; init; } = "Tick";
    public bool AdaptHeightToContent { get; init; }

    /// <summary>Counts a double click as one click, for a button that spends or switches something.</summary>
    public bool MergesDoubleClicks { get; init; }

    /// <summary>The size that the button takes in an area.</summary>
    public Vector2 Fit(Vector2 area) =>
        PreserveRatio || EnableMaxSize ? UIUtils.Fit(area, MaxSize, PreserveRatio) : area;

    /// <summary>A round button of blue glass.</summary>
    protected static T Round<T>(string customizeId) where T : ParamViewIconButtonBase, new() => new()
    {
        CustomizeId = customizeId,
        MaxSize = new Vector2(96),
        PreserveRatio = true,
        Background = Sprite.Load("components/icon-button"),
        IconSizeRatio = new Vector2(0.56f),
    };
}
