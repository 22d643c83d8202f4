/*
 * Runs the profile screen: it supplies the texts, opens the follow-up screens and keeps the view
 * up to date. The constructor prepares the data, ViewDidLoad fills the view, connects its actions
 * and starts listening for profile changes, and ViewWillUnload stops listening. Each appearance
 * checks the app's version again and, if it is outdated, renews the header and may show an alert.
 * Follow-up screens go through the shared navigation controller, while a chosen birth gem comes
 * back through OnDateSelected.
 */
using Korva.Analytics;
using Korva.Loc;
using Korva.Social;
using Korva.UI;
using Korva.Utility.Events;

namespace Korva.Connect;

/// <summary>The home of a signed-in player, from which the account is edited, left or deleted.</summary>
public sealed class ProfileAccountViewController
    : AccountScreenController<ProfileAccountView>, IBirthGemSelectorLogicDelegate
{
    /// <summary>
    /// Groups this screen's event registrations, so that one call can remove them on unload.
    /// </summary>
    private const string EventSlice = nameof(ProfileAccountViewController);

    /// <summary>
    /// Built once in the constructor, so its texts keep the language of that moment. Only the
    /// header is fetched anew later.
    /// </summary>
    private readonly ProfileAccountData _data;
    /// <summary>
    /// Set when the navigation's Present pushes this screen. PresentOn opens the profile without
    /// it, and an outdated app then gets the changed header but no alert.
    /// </summary>
    private bool _checkGameVersion;

    public ProfileAccountViewController() => _data = new ProfileAccountData
    {
        HeaderData = GetHeaderData(),
        CardCircleText = "birth.gem".Localized(),
        PrivacyLinkText = "privacy.security".Localized(),
        PrivacyLinkAction = ProjectURL.OpenPrivacyPolicy,
        DeleteAccountLinkText = "account.profile.delete".Localized(),
        DeleteAccountLinkAction = PresentDeleteAccount,
        ChangePasswordLinkText = "change.password".Localized(),
        DisconnectLinkText = "to.disconnect".Localized(),
        PuppetID = "PopupPuppet",
        CardButtonStyle = AccountPalette.Button("modify", AccountPalette.Red, ProfileCard.PlainColors.BottomOblong),
        ShowPosition = UIAnimationPosition.OffscreenTop,
        HidePosition = UIAnimationPosition.OffscreenTop,
    };

    /// <summary>Never raised: the selector is <see cref="KorvaConnect.PresentBirthdateSelectorDelegate"/>.</summary>
    public event CreateFrom? CreateBirthSelector
    {
        add { }
        remove { }
    }

    protected override UIAnimationPosition ShowPosition => _data.ShowPosition;
    protected override UIAnimationPosition HidePosition => _data.HidePosition;

    public static KorvaConnectHeaderData GetHeaderData() => KorvaConnect.IsGameOutdated
        ? new()
        {
            Title = "account.save.conflict.title1".Localized(),
            TitleColor = AccountPalette.Red,
            TitleFontSize = 15,
            SubTitle = "account.save.conflict.text1".Localized(interpretTag: true),
            SubTitleLink = "account.save.conflict.link1".Localized(),
            LinkColor = AccountPalette.Heading,
            LinkAction = KorvaSocial.OpenQuentaApp,
        }
        : new() { Title = "game.saved".Localized(), SubTitle = "can.play.all.devices".Localized() };

    /// <summary>Writes a form's payload to the log, without its passwords and tokens.</summary>
    public static void PrintPayload(IReadOnlyDictionary<string, string> payload, bool success)
    {
        EngineLog.Info(success ? "--- PAYLOAD ---" : @"/!\ ERROR with payload /!\");
        foreach (var (key, value) in payload)
            EngineLog.Info($"|     {key} : {(IsSecret(key) ? "********" : value)}");
        EngineLog.Info("-------------------");
    }

    /// <summary>Has an outdated app warned of, once, when the screen next appears.</summary>
    public void CheckVersionOnDisplay() => _checkGameVersion = true;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        View.SetData(_data);
        // Lifts the card above the main canvas. The view's layout places the sticker over the card
        // in turn.
        View.CardCanvas.DisplayOver(MainViewCanvas, 20);
        RegisterEvents();
        View.SetGem();
        // Must be paired with the removal in ViewWillUnload, or the handler would go on writing to
        // the view of a closed screen.
        EventsManager.RegisterEvent<UserInfoDidChangeEvent>(EventSlice, DisplayNameDidChange);
    }

    public override void ViewDidAppear()
    {
        base.ViewDidAppear();
        if (!KorvaConnect.IsGameOutdated)
            return;

        // The header comes first, as the alert stands on a picture of this screen.
        View.SetHeaderData(GetHeaderData());
        View.UpdateaHeader();
        if (!_checkGameVersion)
            return;

        // Cleared before the alert opens, so a later appearance of this screen does not warn
        // again.
        _checkGameVersion = false;
        PresentOutdatedAppWarning();
    }

    public override void ViewWillUnload()
    {
        base.ViewWillUnload();
        EventsManager.UnregisterEvents(EventSlice);
    }

    public void PresentBirthDateSelector()
    {
        AudioEventIds.PlayIfSet(AudioEventIds.Tick);
        // Passes itself twice: as the screen to present over, and as the listener whose
        // OnDateSelected gets the choice.
        KorvaConnectNavigationController.PresentSelector(this, this);
    }

    public void PresentSignout() => StartFlow(AccountAnalytics.AccountAction.signout, ClientAccountData.Type.Signout);

    public void PresentModifyPassword() =>
        StartFlow(AccountAnalytics.AccountAction.changepass, ClientAccountData.Type.ModifyPassword);

    /// <summary>
    /// Does not go through StartFlow, so the analytics action keeps its previous value.
    /// </summary>
    public void PresentModifyAccount() => KorvaConnectNavigationController.Push(ClientAccountData.Type.ModifyUserInfo);

    public void PresentDeleteAccount() =>
        StartFlow(AccountAnalytics.AccountAction.delete, ClientAccountData.Type.DeleteAccount);

    public void PresentOutdatedAppWarning() => Present(AlertPopupViewController.OutdatedAlert);

    /// <summary>
    /// SetGem reads the cached profile and not the id, so the update has to come first. The new gem
    /// shows here only if the cache holds it by then.
    /// </summary>
    public void OnDateSelected(string id)
    {
        KorvaConnect.Proxy.UpdateBirthGemId(id);
        View.SetGem();
    }

    public void DisplayNameDidChange(object? sender, UserInfoDidChangeEvent change) => View.UpdateUserProfile(change);

    /// <summary>
    /// Matches parts of a key in any letter case, so "accessToken" is masked as well. A secret
    /// under a key with neither word would be logged in full.
    /// </summary>
    private static bool IsSecret(string key) =>
        key.Contains(AccountApiFormKeys.Password, StringComparison.OrdinalIgnoreCase)
        || key.Contains("token", StringComparison.OrdinalIgnoreCase);

    private static void StartFlow(AccountAnalytics.AccountAction action, ClientAccountData.Type screen)
    {
        // Static state, set before the push so that it is in place when the new screen loads.
        AccountAnalytics.accountAction = action;
        KorvaConnectNavigationController.Push(screen);
    }

    private void RegisterEvents()
    {
        // Closes the whole stack of account screens, not just this one.
        View.OnPointerClickCloseEvent += () => KorvaConnectNavigationController.Instance.DismissAll();
        View.CircleDotAction = PresentBirthDateSelector;
        View.SignOutAction = PresentSignout;
        View.ModifyAccountAction = PresentModifyAccount;
        View.ModifyPasswordAction = PresentModifyPassword;
    }
}
