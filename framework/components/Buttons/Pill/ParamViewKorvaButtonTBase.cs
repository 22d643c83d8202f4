using Korva.Engine.Rendering;
using Korva.UI;

namespace Korva.Components;

/// <summary>What a pill button says, how wide it is, and how it looks where the theme is silent.</summary>
public abstract record ParamViewKorvaButtonTBase : ParamView
{
    public string ButtonId { get; init; } = "";
    public string CustomizeId { get; init; } = "";

    /// <summary>The key of the label.</summary>
    public string ButtonText { get; init; } = "";

    public string ButtonFontStyle { get; init; } = "White";
    public bool SoundPlayer { get; init; } = true;
    public string OnClickAudioID { get; init; } = "";
    public IconOption IconOption { get; init; }
    public Sprite? Icon { get; init; }
    public Color IconColor { get; init; } = Color.White;
    public UIUtils.SizePercentageConstrained ButtonWidth { get; init; }
    public Color ButtonTextColor { get; init; }
    public Color ButtonTopColor { get; init; }
    public Color ButtonBottomColor { get; init; }

    /// <summary>A pill with a white label that fills its view.</summary>
    protected static T Pill<T>(string customizeId, Color top, Color bottom)
        where T : ParamViewKorvaButtonTBase, new() => new()
        {
            CustomizeId = customizeId,
            ButtonFontStyle = "Colored",
            OnClickAudioID = "Oblong",
            ButtonWidth = new(100),
            ButtonTextColor = Color.White,
            ButtonTopColor = top,
            ButtonBottomColor = bottom,
        };
}
