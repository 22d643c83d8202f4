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
                id => LayoutGroupView.ElementData.Existing(id, new Vector2(10_000, ProfileSettingsView.RowHeight)))],
        },
        MusicParamViewLayoutGroup = Row(Switch(ProfileSettingsView.MusicId)),
        SoundsParamViewLayoutGroup = Row(Switch(ProfileSettingsView.SoundsId)),
        HapticsParamViewLayoutGroup = Row(Switch(ProfileSettingsView.HapticsId)),
        ContactParamViewLayoutGroup = Row(LayoutGroupView.ElementData.View(
            "button",
            IconButton.Template,
            PlainIconButton(ProfileSettingsView.ContactId, "popups/chevron"),
            new Vector2(PopupLook.Scaled(44)))),
        LabelParamViewTexts = [.. ProfileSettingsView.RowIds.Select(Label)],
    };

    public string CustomizeId { get; init; } = "";
    public Sprite? Background { get; init; }
    public required ParamViewLayoutGroup MainParamViewLayoutGroup { get; init; }
    public required ParamViewLayoutGroup MusicParamViewLayoutGroup { get; init; }
    public required ParamViewLayoutGroup SoundsParamViewLayoutGroup { get; init; }
    public required ParamViewLayoutGroup HapticsParamViewLayoutGroup { get; init; }
    public required ParamViewLayoutGroup ContactParamViewLayoutGroup { get; init; }
    public required IReadOnlyList<ParamViewText> LabelParamViewTexts { get; init; }

    /// <summary>An icon on a faint disc, which suits a light panel as well as a dark one.</summary>
    public static ParamViewIconButton PlainIconButton(string id, string icon) => ParamViewIconButton.Default with
    {
        ButtonId = id,
        CustomizeId = PopupsTheme.Icon,
        Background = Sprite.Load("popups/disc"),
        Icon = Sprite.Load(icon),
        IconColor = ThemeRole.Text.Default(),
    };

    /// <summary>A control at the right. The template's icon and label take the left.</summary>
    private static ParamViewLayoutGroup Row(LayoutGroupView.ElementData control) =>
        new() { ElementsData = [LayoutGroupView.ElementData.Space(), control] };

    private static ParamViewText Label(string id) => PopupLook.Text($"settings.{id}", 21) with
    {
        EnableTextWrapping = false,
        Alignment = LayoutGroupView.Alignment.Left,
    };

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
            MergesDoubleClicks = true,
        };
        return LayoutGroupView.ElementData.View(ProfileSettingsView.ToggleRefId, IconToggleButton.Template, look, size);
    }
}
