using Korva.Components;
using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>The panel of a <see cref="ProfileSettingsView"/> and what each of its rows holds.</summary>
public sealed record ParamViewProfileSettings : ParamView
{
    public static ParamViewProfileSettings Default => new()
    {
        CustomizeId = nameof(ProfileSettingsView),
        Background = Sprite.Load("popups/panel"),
        MainParamViewLayoutGroup = new()
        {
            LayoutMode = LayoutGroupView.Mode.Vertical,
            Padding = PopupLook.Margins(top: 12, bottom: 12),
            ElementsData = [.. ProfileSettingsView.RowIds.Select(
                id => LayoutGroupView.ElementData.Existing(id, new Vector2(10_000, PopupLook.Scaled(72))))],
        },
        MusicParamViewLayoutGroup = Row("settings.music", Switch(ProfileSettingsView.MusicId)),
        SoundsParamViewLayoutGroup = Row("settings.sounds", Switch(ProfileSettingsView.SoundsId)),
        HapticsParamViewLayoutGroup = Row("settings.haptics", Switch(ProfileSettingsView.HapticsId)),
        ContactParamViewLayoutGroup = Row("settings.contact", LayoutGroupView.ElementData.View(
            "button",
            IconButton.Template,
            PlainIconButton(ProfileSettingsView.ContactId, "popups/chevron"),
            new Vector2(PopupLook.Scaled(44)))),
    };

    public string CustomizeId { get; init; } = "";
    public Sprite? Background { get; init; }
    public required ParamViewLayoutGroup MainParamViewLayoutGroup { get; init; }
    public required ParamViewLayoutGroup MusicParamViewLayoutGroup { get; init; }
    public required ParamViewLayoutGroup SoundsParamViewLayoutGroup { get; init; }
    public required ParamViewLayoutGroup HapticsParamViewLayoutGroup { get; init; }
    public required ParamViewLayoutGroup ContactParamViewLayoutGroup { get; init; }

    /// <summary>An icon on a faint disc, which suits a light panel as well as a dark one.</summary>
    public static ParamViewIconButton PlainIconButton(string id, string icon) => ParamViewIconButton.Default with
    {
        ButtonId = id,
        CustomizeId = PopupsTheme.Icon,
        Background = Sprite.Load("popups/disc"),
        Icon = Sprite.Load(icon),
        IconColor = ThemeRole.Text.Default(),
    };

    /// <summary>A label and a control, with room at the left for the template's icon.</summary>
    private static ParamViewLayoutGroup Row(string key, LayoutGroupView.ElementData control)
    {
        var label = PopupLook.Text(key, 21) with
        {
            EnableTextWrapping = false,
            Alignment = LayoutGroupView.Alignment.Left,
        };
        var labelSize = new Vector2(PopupLook.Scaled(170), PopupLook.Scaled(40));
        return new ParamViewLayoutGroup
        {
            Padding = new(Left: PopupLook.Scaled(48)),
            ElementsData =
            [
                LayoutGroupView.ElementData.View("label", TextView.Template, label, labelSize),
                LayoutGroupView.ElementData.Space(),
                control,
            ],
        };
    }

    private static LayoutGroupView.ElementData Switch(string id)
    {
        var size = new Vector2(PopupLook.Scaled(64), PopupLook.Scaled(36));
        var look = new ParamViewIconToggleButton
        {
            ButtonId = id,
            CustomizeId = PopupsTheme.Switch,
            MaxSize = size,
            IconSizeRatio = Vector2.One,
            IconUp = Sprite.Load("popups/switch-on"),
            IconUpColor = ThemeRole.Accent.Default(),
            IconDown = Sprite.Load("popups/switch-off"),
            IconDownColor = ThemeRole.Text.Default(),
            ClickSoundId = "",
        };
        return LayoutGroupView.ElementData.View(ProfileSettingsView.ToggleRefId, IconToggleButton.Template, look, size);
    }
}
