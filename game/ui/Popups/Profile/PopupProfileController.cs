using Korva.Engine.Device;
using Korva.Engine.Net;
using Korva.Engine.Services;
using Korva.UI;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>The settings screen. Every switch is saved at once, so the popup keeps no settings of its own.</summary>
public sealed class PopupProfileController(string parameters)
    : PopupController<ParamControllerPopupProfile>(parameters),
        PopupProfileView.IPopupProfileViewEvents,
        ProfileSettingsView.IProfileSettingsViewEvents,
        ProfileFooterView.IProfileFooterViewEvents,
        ClosableBoardHeaderView.IClosableBoardHeaderViewEvents
{
    // Nobody opens a link twice on purpose, so even a slow double click counts as one.
    private readonly DoubleClickGuard _linkGuard = new(seconds: 0.5f);
    private PopupProfileView? _profileView;

    protected override bool KeepsBackground => true;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        var look = Params.ParamViewPopupProfile;
        _profileView = PopupProfileView.CreateInstance(Params.PopupProfileViewTemplate, look, this, view =>
        {
            view.HeaderView.Setup(look.ParamViewClosableBoardHeader, this);
            view.SettingsView.Setup(look.ParamViewProfileSettings, this);
            view.FooterView.Setup(look.ParamViewProfileFooter, this, $"v{DeviceUtility.AppVersion()}");
        });
        AddContent(_profileView);
    }

    public override void SetLayout()
    {
        base.SetLayout();
        _profileView?.SettingsView.SetMusicState(UserSettingsManager.IsMusicMuted);
        _profileView?.SettingsView.SetSoundsState(UserSettingsManager.IsSFXMuted);
        _profileView?.SettingsView.SetHapticsState(UserSettingsManager.IsHapticFeedbackNotEnabled);
    }

    public void OnToggleMusic(bool isDown)
    {
        PlayTick(isDown);
        UserSettingsManager.MuteMusic(isDown);
    }

    public void OnToggleSound(bool isDown)
    {
        if (!isDown)
            PlayTick(isDown);
        UserSettingsManager.MuteSFX(isDown);
    }

    public void OnToggleHaptics(bool isDown)
    {
        UserSettingsManager.EnableHapticFeedback(!isDown);
        PlayTick(isDown);
    }

    public void OnClickContact()
    {
        if (ServiceSettings.Current.ContactEmail is { Length: > 0 } address)
            Open(Links.MailTo(address, $"{AppInfo.ProductName} {AppInfo.Version}"));
    }

    public void OnClickResetProgress() => EngineLog.Info("Click Reset");

    public void OnClickClose() => AnswerByLeaving();

    public void OnClickPrivacy() => Open(ServiceSettings.Current.PrivacyUrl);

    public void OnClickTerms() => Open(ServiceSettings.Current.TermsUrl);

    private static void PlayTick(bool isDown) => (isDown ? AudioEventID.TickOff : AudioEventID.TickOn).Play();

    private void Open(string address)
    {
        if (!_linkGuard.IsRepeat(address))
            Links.Open(address);
    }
}
