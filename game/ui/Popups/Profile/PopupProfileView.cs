using Korva.Components;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>The content of the settings screen: a header, the switches, the reset button and a footer.</summary>
public sealed class PopupProfileView
    : ViewT<ParamViewPopupProfile, PopupProfileView.IPopupProfileViewEvents>, ITemplated<PopupProfileView>
{
    /// <summary>Hears the reset button; the panels report for themselves.</summary>
    public interface IPopupProfileViewEvents : IViewTEvents
    {
        void OnClickResetProgress();
    }

    public static Template<PopupProfileView> Template { get; } = new(nameof(PopupProfileView), Build);

    public required ClosableBoardHeaderView HeaderView { get; init; }
    public required ProfileSettingsView SettingsView { get; init; }
    public required ProfileFooterView FooterView { get; init; }
    public required KorvaButton ResetProgressButton { get; init; }

    public override void Init()
    {
        base.Init();
        ResetProgressButton.ApplyTheme(
            new ThemeLookup(this, Params.CustomizeId, nameof(PopupProfileView)), "resetButton",
            Params.ResetButtonFontStyle, Params.ResetButtonTextColor,
            Params.ResetButtonTopColor, Params.ResetButtonBottomColor);
        ResetProgressButton.Text = "settings.resetprogress".Localized();
        ResetProgressButton.OnClick += () => EventsHandler?.OnClickResetProgress();
    }

    public override void SetLayout()
    {
        var (size, reset) = (RectTransform.Size(), ResetProgressButton.RectTransform);
        HeaderView.RectTransform.SetWidth(size.X * Params.SettingsWidthRatio.Value);
        SettingsView.RectTransform.SetWidth(size.X * Params.SettingsWidthRatio.Value);
        reset.SetSize(size.X * Params.ButtonsWidthRatio.Value, size.Y * Params.ButtonsHeightRatio);
        reset.MoveUnder(SettingsView.RectTransform, size.Y * Params.ButtonsSpacingRatio);
        base.SetLayout();
    }

    private static PopupProfileView Build()
    {
        var root = UIBuild.Stretched(nameof(PopupProfileView));
        return root.Add(new PopupProfileView
        {
            HeaderView = root.AddView<ClosableBoardHeaderView>("Header", 1, PopupLook.Scaled(62)),
            SettingsView = root.AddView<ProfileSettingsView>(
                "Settings", 1, PopupLook.Scaled(312), offset: -PopupLook.Scaled(236)),
            ResetProgressButton = root.AddPill("reset"),
            FooterView = root.AddView<ProfileFooterView>("Footer", 0, PopupLook.Scaled(56)),
        });
    }
}
