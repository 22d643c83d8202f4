/*
 * Builds the sign-in hub and runs what its buttons start. ViewDidLoad fills _data, appends a
 * button for each available logger and then hands the result to the view. A provider button goes
 * through SignInWithProvider, whose callback ends in OnProviderSignedIn or OnProviderFailed; a
 * mail button sets the analytics state and presents another screen. The newsletter choice stays in
 * _newsletterConsent until one of these paths passes it on.
 */
using Korva.Analytics;
using Korva.Components;
using Korva.Engine.Net;
using Korva.Engine.Rendering;
using Korva.Loc;
using Korva.UI;

namespace Korva.Connect;

/// <summary>The first screen of a player who is not signed in: a button for each way in that is on offer.</summary>
public sealed partial class SigninAccountViewController : AccountScreenController<SigninAccountView>
{
    /// <summary>
    /// Each id goes both into the localized consent text and into its HyperlinkAction, so the two
    /// uses must stay equal for the link to find its action.
    /// </summary>
    private const string TermsLink = "CGU";
    private const string PolicyLink = "POLICY";

    private SigninAccountData _data;
    /// <summary>
    /// Starts as true because the checkbox is an opt-out: a player who leaves it alone counts as
    /// consenting.
    /// </summary>
    private bool _newsletterConsent = true;
    /// <summary>
    /// Holds one action at most: a second one stored before the hub appears again replaces the
    /// first.
    /// </summary>
    private Action? _onNextAppearance;

    protected override UIAnimationPosition ShowPosition => UIAnimationPosition.OffscreenTop;

    /// <summary>Prints nothing: what the hub handles is not for the log.</summary>
    public static void PrintPayload(IReadOnlyDictionary<string, string> payload, bool success) { }

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        // SetData creates the two lists that AddProviderButtons appends to, and the view and the
        // carousel read the finished data, so these steps must keep their order.
        SetData();
        AddProviderButtons();
        View.SetData(_data);
        View.AccountCarouselView.SetCollectionDataSource(this);
        View.AccountCarouselView.SetCollectionEventDelegate(this);
        View.OnPointerClickCloseEvent += () => KorvaConnectNavigationController.Instance.Dismiss();
        View.MailConnexionAction = () => PresentMailConnexion(animated: true);
    }

    public override void ViewDidAppear()
    {
        base.ViewDidAppear();
        var waiting = _onNextAppearance;
        // Cleared before the action runs, so that a later appearance does not repeat it, and an
        // action that stores a new one does not have it wiped.
        _onNextAppearance = null;
        waiting?.Invoke();
    }

    public void SignInWithProvider(
        KorvaButton button, Action<SignInCallback> loggerDelegate, AccountAnalytics.AccountMethod accountMethod,
        bool addGlobalCatch)
    {
        // Without a connection the method stops before a request starts or the analytics method
        // changes; the player just gets the popup.
        if (!Http.IsReachable)
        {
            Present(new ErrorPopupViewController(KorvaConnectError.InternetRequired));
            return;
        }

        var request = PendingRequest.Start(button, addGlobalCatch);
        AccountAnalytics.accountMethod = accountMethod;
        loggerDelegate((success, message, error) => request.Finish(() =>
        {
            // An aborted sign-in matches neither branch: the request is still finished, but
            // nothing is logged and no popup shows.
            if (success)
                OnProviderSignedIn(accountMethod);
            else if (error != SignInError.Aborted)
                OnProviderFailed(accountMethod, message, error);
        }));
    }

    public void PresentMailRegistration(bool animated)
    {
        // Must come before the screen is presented, because CreateAccountViewController takes the
        // newsletter consent from AccountAnalytics when its form is submitted.
        StartMailFlow(AccountAnalytics.AccountAction.signup, AccountAnalytics.AccountMethod.MailSignUp);
        KorvaConnectNavigationController.Instance.Present<CreateAccountViewController>(animated);
    }

    public void PresentMailConnexion(bool animated)
    {
        StartMailFlow(AccountAnalytics.AccountAction.signin, AccountAnalytics.AccountMethod.MailSignIn);
        KorvaConnectNavigationController.Instance.Present<ClientAccountViewController>(
            animated, ClientAccountData.Type.MailConnexion);
    }

    private static ButtonStyleData ProviderStyle(string textKey, string icon, Color top, Color bottom) =>
        AccountPalette.Button(textKey, top, bottom) with { IconActive = true, Icon = Sprite.Load($"connect/{icon}") };

    private static ButtonStyleData MailButtonStyle() =>
        AccountPalette.Button("connexion.with.email", Color.White, Color.Hex(0xF0EBEB)) with
        {
            TextColor = AccountPalette.Green,
        };

    private void SetData()
    {
        var optOut = KorvaConnectFormField.NewsletterCheckboxField("check.optout.newsletter");
        // A ticked box means no newsletter, hence the negation: ticking sets the consent to false,
        // unticking sets it back to true.
        optOut.Data.OnStateChange = () => _newsletterConsent = !optOut.Checked;
        // Without an email logger the style of the mail sign-in button is null. Both button lists
        // start empty and are filled by AddProviderButtons.
        _data = new SigninAccountData
        {
            NewsletterTopText = "accept.terms.policy.mailing".Localized("#3EA463", TermsLink, PolicyLink),
            NewsletterCguLinkAction = new HyperlinkAction(TermsLink, ProjectURL.OpenTermsOfUse),
            NewsletterPolicyLinkAction = new HyperlinkAction(PolicyLink, ProjectURL.OpenPrivacyPolicy),
            NewsletterCheckboxField = optOut,
            AboveMailButtonText = "got.korva.account".Localized(),
            AccountCarouselData = new([Tile(1), Tile(2)], AccountPalette.Red, Color.Hex(0xDDDDDD)),
            EmailConnexionButtonStyle = KorvaConnect.EmailLogger is null ? null : MailButtonStyle(),
            ConnexionButtonStyles = [],
            ConnexionButtonActions = [],
        };
    }

    /// <summary>
    /// A way in without a logger is skipped, and the order of the calls is the order in the lists.
    /// With email and Google but no Facebook, registration is entry 0 and Google is entry 1.
    /// </summary>
    private void AddProviderButtons()
    {
        if (KorvaConnect.EmailLogger is not null)
            Add(AccountPalette.GreenButton("registration.with.email"), _ => PresentMailRegistration(animated: true));
        if (KorvaConnect.FacebookLogger is { } facebook)
        {
            Add(
                ProviderStyle("continue.with.facebook", "facebook_icon", Color.Hex(0x5890FF), Color.Hex(0x4673CC)),
                button => SignInWithProvider(
                    button, facebook.FacebookSignIn, AccountAnalytics.AccountMethod.Facebook, addGlobalCatch: true));
        }

        if (KorvaConnect.GoogleLogger is { } google)
        {
            Add(
                ProviderStyle("continue.with.google", "google_icon", AccountPalette.Red, Color.Hex(0xCD0147)),
                button => SignInWithProvider(
                    button, google.GoogleSignIn, AccountAnalytics.AccountMethod.Google, addGlobalCatch: false));
        }

        // Styles and actions are parallel lists, where entry i of one belongs to entry i of the
        // other. Adding to both in one place keeps them aligned.
        void Add(ButtonStyleData style, Action<KorvaButton> action)
        {
            _data.ConnexionButtonStyles.Add(style);
            _data.ConnexionButtonActions.Add(action);
        }
    }

    /// <summary>Either flow can end in a sign-up, so both carry the newsletter choice.</summary>
    private void StartMailFlow(AccountAnalytics.AccountAction action, AccountAnalytics.AccountMethod method)
    {
        // These are static values that outlive this screen, so each mail flow overwrites all three
        // rather than inherit them from an earlier attempt.
        AccountAnalytics.accountAction = action;
        AccountAnalytics.accountMethod = method;
        AccountAnalytics.newsletterConsent = _newsletterConsent;
    }

    private void OnProviderSignedIn(AccountAnalytics.AccountMethod method)
    {
        AccountAnalytics.LogSignIn(AccountAnalytics.accessAccountMenu, method, error: false, success: true);
        // Sent as soon as the sign-in succeeds, even if the profile screen has to wait in
        // WhenOnTop.
        KorvaConnect.Proxy.UpdateNewsletterConsent(_newsletterConsent);
        WhenOnTop(KorvaConnectNavigationController.Push<ProfileAccountViewController>);
    }

    private void OnProviderFailed(AccountAnalytics.AccountMethod method, string message, SignInError error)
    {
        // The error decides both the popup's text key and isException. An error that is no
        // exception is logged with error and success both true and stays out of the engine log; an
        // exception is logged with success false and also written there.
        var key = KorvaConnectError.GetSignInErrorMessage(error, out var isException, out _);
        AccountAnalytics.LogSignIn(AccountAnalytics.accessAccountMenu, method, error: true, success: !isException);
        if (isException)
            EngineLog.Error($"Sign in using {method} encountered an error ({error}): {OutsideText.Quote(message)}");
        WhenOnTop(() => Present(new ErrorPopupViewController(key)));
    }

    /// <summary>
    /// A provider that leaves input free can answer when the hub is covered or gone. What it leads to then waits for
    /// the hub to show again, which a closed one never does.
    /// </summary>
    private void WhenOnTop(Action show)
    {
        // A stored action is run by ViewDidAppear.
        if (IsResponsible)
            show();
        else
            _onNextAppearance = show;
    }
}
