using Korva.Components;
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.Lumiva;

/// <summary>The panel with the three switches and the contact row. A switch that is down is off, and dimmed.</summary>
public sealed class ProfileSettingsView
    : ViewT<ParamViewProfileSettings, ProfileSettingsView.IProfileSettingsViewEvents>,
        ITemplated<ProfileSettingsView>,
        LayoutGroupView.ILayoutGroupViewEvents,
        IconButton.IIconButtonEvents,
        IconToggleButton.IIconToggleButtonEvents
{
    public const string MusicId = "music";
    public const string SoundsId = "sounds";
    public const string HapticsId = "haptics";
    public const string ContactId = "contact";
    public const string ToggleRefId = "toggle";

    private const string OpacityTweenId = "ToggleOpacity";
    private const float OffAlpha = 0.4f;
    private const float FadeDuration = 0.2f;

    /// <summary>Hears the switches and the contact button.</summary>
    public interface IProfileSettingsViewEvents : IViewTEvents
    {
        void OnToggleMusic(bool isDown);

        void OnToggleSound(bool isDown);

        void OnToggleHaptics(bool isDown);

        void OnClickContact();
    }

    public static Template<ProfileSettingsView> Template { get; } = new(nameof(ProfileSettingsView), Build);

    /// <summary>The rows from the top down. Each has the id of its button.</summary>
    public static IReadOnlyList<string> RowIds => [MusicId, SoundsId, HapticsId, ContactId];

    public static float RowHeight => PopupLook.Scaled(72);

    public required Image Background { get; init; }
    public required LayoutGroupView MainLayoutGroup { get; init; }
    public required LayoutGroupView MusicLayoutGroupView { get; init; }
    public required LayoutGroupView SoundsLayoutGroupView { get; init; }
    public required LayoutGroupView HapticsLayoutGroupView { get; init; }
    public required LayoutGroupView ContactLayoutGroupView { get; init; }

    /// <summary>The rows' names. They lie over the rows, not in them: a dimmed row is too faint to be read.</summary>
    public required IReadOnlyList<TextView> Labels { get; init; }

    private ThemeLookup Theme => new(this, Params.CustomizeId, nameof(ProfileSettingsView));

    /// <summary>Gives the panel and its rows their parameters, before it is initialised.</summary>
    public void Setup(ParamViewProfileSettings parameters, IProfileSettingsViewEvents handler)
    {
        SetupSubInstance(this, parameters, handler);
        LayoutGroupView.SetupSubInstance(MainLayoutGroup, parameters.MainParamViewLayoutGroup, this);
        LayoutGroupView.SetupSubInstance(MusicLayoutGroupView, parameters.MusicParamViewLayoutGroup, this);
        LayoutGroupView.SetupSubInstance(SoundsLayoutGroupView, parameters.SoundsParamViewLayoutGroup, this);
        LayoutGroupView.SetupSubInstance(HapticsLayoutGroupView, parameters.HapticsParamViewLayoutGroup, this);
        LayoutGroupView.SetupSubInstance(ContactLayoutGroupView, parameters.ContactParamViewLayoutGroup, this);
        foreach (var (label, look) in Labels.Zip(parameters.LabelParamViewTexts))
            label.Setup(look);
    }

    public override void Init()
    {
        base.Init();
        Background.Sprite = Theme.GetSprite(Params.Background, "background");
    }

    public void SetMusicState(bool isDown) => SetToggleState(MusicLayoutGroupView, isDown);

    public void SetSoundsState(bool isDown) => SetToggleState(SoundsLayoutGroupView, isDown);

    public void SetHapticsState(bool isDown) => SetToggleState(HapticsLayoutGroupView, isDown);

    public void OnToggle(IconToggleButton button, bool isDown)
    {
        switch (button.Params.ButtonId)
        {
            case MusicId:
                SetOpacity(MusicLayoutGroupView, isDown, animated: true);
                EventsHandler?.OnToggleMusic(isDown);
                break;
            case SoundsId:
                SetOpacity(SoundsLayoutGroupView, isDown, animated: true);
                EventsHandler?.OnToggleSound(isDown);
                break;
            case HapticsId:
                SetOpacity(HapticsLayoutGroupView, isDown, animated: true);
                EventsHandler?.OnToggleHaptics(isDown);
                break;
        }
    }

    public void OnClick(IconButton button)
    {
        if (button.Params.ButtonId == ContactId)
            EventsHandler?.OnClickContact();
    }

    private static void SetToggleState(LayoutGroupView row, bool isDown)
    {
        row.GetViewByRefId<IconToggleButton>(ToggleRefId)?.SetState(isDown, animated: false);
        SetOpacity(row, isDown, animated: false);
    }

    private static void SetOpacity(LayoutGroupView row, bool isDown, bool animated)
    {
        var (group, alpha) = (row.EnsureCanvasGroup(), isDown ? OffAlpha : 1);
        Tweens.Kill(row, OpacityTweenId);
        if (animated)
            Tweens.Sequence(row, OpacityTweenId).Append(group.TweenAlpha(alpha, FadeDuration));
        else
            group.Alpha = alpha;
    }

    private static ProfileSettingsView Build()
    {
        var root = UIBuild.Stretched(nameof(ProfileSettingsView));
        root.AddPuppet(PopupLook.Puppet("wave"), size: 190, depth: 50);
        var background = root.AddPanel();
        var rows = root.AddView<LayoutGroupView>("Rows");
        AddDividers(rows.Container.Object);
        return root.Add(new ProfileSettingsView
        {
            Background = background,
            MainLayoutGroup = rows,
            MusicLayoutGroupView = AddRow(rows, MusicId, "icons/music-on"),
            SoundsLayoutGroupView = AddRow(rows, SoundsId, "icons/sound-on"),
            HapticsLayoutGroupView = AddRow(rows, HapticsId, "icons/haptics-on"),
            ContactLayoutGroupView = AddRow(rows, ContactId, "icons/mail"),
            Labels = [.. Enumerable.Range(0, RowIds.Count).Select(row => AddLabel(root, row))],
        });
    }

    private static LayoutGroupView AddRow(LayoutGroupView rows, string id, string icon)
    {
        var row = rows.Container.Object.AddView<LayoutGroupView>(id);
        row.Object.Add(new LayoutGroupUIViewRefId(id));
        UIBuild.Pinned("Icon", row.Object, Anchor.Left, new Vector2(PopupLook.Scaled(34)))
            .AddPicture(Sprite.Load(icon)).Color = ThemeRole.Accent.Live();
        return row;
    }

    private static TextView AddLabel(SceneObject root, int row)
    {
        var label = root.AddView<TextView>("Label");
        var rowsAboveMiddle = (RowIds.Count - 1) / 2f - row;
        label.RectTransform.Pin(
            Anchor.Left,
            new Vector2(PopupLook.Scaled(170), PopupLook.Scaled(40)),
            new Vector2(PopupLook.SideMargin + PopupLook.Scaled(48), rowsAboveMiddle * RowHeight));
        return label;
    }

    private static void AddDividers(SceneObject rows)
    {
        for (var line = 1; line < RowIds.Count; line++)
        {
            UIBuild.Stretched("Divider", rows).Span((float)line / RowIds.Count, height: 1.5f)
                .Add(new Image { Color = ThemeRole.PanelRim.Live() with { A = 0.4f }, IsHitTarget = false });
        }
    }
}
