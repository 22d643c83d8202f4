/*
 * Sends the analytics events of the account flows, built from a context that screens fill through
 * the static properties. Those properties all read and write one State object, obtained from Host.
 * Each short Log method takes its menu, method or choice from that context and calls the longer
 * overload, which builds the event. The context must therefore be set before logging.
 * LogCancelAccountEvent picks the event by accountAction and then clears the per-flow answers.
 */
namespace Korva.Analytics;

/// <summary>
/// The events of the account flows, and the context that the screens fill for them. A success is (success, no error),
/// a closed screen (neither), an expected failure (both) and an unexpected one (error only). The context's members
/// start in lower case because their enumerations hold the other spelling.
/// </summary>
public static class AccountAnalytics
{
    /// <summary>Where the game opened the account screens from.</summary>
    public enum AccessAccountMenu
    {
        /// <summary>
        /// These names are sent as text, as are those of AccountMethod and DeleteChoice, so
        /// renaming a member changes the reported value.
        /// </summary>
        SettingsPopup,
        WelcomeView,
        Settings,
        LibraryBanner,
        Popup,
        PellarNews,
    }

    /// <summary>How the player signs in.</summary>
    public enum AccountMethod
    {
        /// <summary>
        /// The first member is the default, reported until a screen sets another method.
        /// </summary>
        Facebook,
        Apple,
        Google,
        MailSignIn,
        MailSignUp,
    }

    /// <summary>The answer given on the deletion screen.</summary>
    public enum DeleteChoice
    {
        KeepMyAccount,
        DeleteMyAccount,
    }

    /// <summary>The flow that is under way.</summary>
    public enum AccountAction
    {
        /// <summary>
        /// These names are not sent; they only choose which event a cancelled flow logs.
        /// </summary>
        signin,
        signup,
        signout,
        changepass,
        delete,
    }

    public static AccessAccountMenu accessAccountMenu
    {
        get => Context.Menu;
        set => Context.Menu = value;
    }

    public static AccountMethod accountMethod
    {
        get => Context.Method;
        set => Context.Method = value;
    }

    public static DeleteChoice deleteChoice
    {
        get => Context.Choice;
        set => Context.Choice = value;
    }

    public static AccountAction accountAction
    {
        get => Context.Action;
        set => Context.Action = value;
    }

    public static bool newsletterConsent
    {
        get => Context.NewsletterConsent;
        set => Context.NewsletterConsent = value;
    }

    public static bool TickCommunicationBox
    {
        get => Context.TickCommunicationBox;
        set => Context.TickCommunicationBox = value;
    }

    private static State Context => Host.State<State>();

    /// <summary>
    /// Mind the order: the short overloads take success first, the long ones error first. Both are
    /// bool, so the compiler does not notice a swap.
    /// </summary>
    public static void LogSignIn(bool success, bool error) =>
        LogSignIn(accessAccountMenu, accountMethod, error, success);

    public static void LogSignIn(AccessAccountMenu menu, AccountMethod method, bool error, bool success) =>
        KorvaAnalytics.LogEvent("sign_in", [Of(menu), Of(method), .. Outcome(error, success)]);

    public static void LogSignUp(bool success, bool error) =>
        LogSignUp(accessAccountMenu, accountMethod, error, success, TickCommunicationBox);

    public static void LogSignUp(
        AccessAccountMenu menu, AccountMethod method, bool error, bool success, bool tickCommunicationBox)
    {
        // Sign-up is the only event that carries this box, placed after the outcome.
        var box = KorvaAnalytics.Parameter("tick_communication_box", tickCommunicationBox);
        KorvaAnalytics.LogEvent("sign_up", [Of(menu), Of(method), .. Outcome(error, success), box]);
    }

    public static void LogSignOut(bool success, bool error) => LogSignOut(accessAccountMenu, error, success);

    public static void LogSignOut(AccessAccountMenu menu, bool error, bool success) =>
        KorvaAnalytics.LogEvent("sign_out", [Of(menu), .. Outcome(error, success)]);

    public static void LogChangeMyPassword(bool success, bool error) =>
        LogChangeMyPassword(accessAccountMenu, error, success);

    public static void LogChangeMyPassword(AccessAccountMenu menu, bool error, bool success) =>
        KorvaAnalytics.LogEvent("change_my_password", [Of(menu), .. Outcome(error, success)]);

    public static void LogDeleteAccount(bool success, bool error) =>
        LogDeleteAccount(accessAccountMenu, deleteChoice, error, success);

    public static void LogDeleteAccount(AccessAccountMenu menu, DeleteChoice choice, bool error, bool success) =>
        KorvaAnalytics.LogEvent("delete_account", [Of(menu), Of(choice), .. Outcome(error, success)]);

    /// <summary>Reports that the player has left the flow that was under way.</summary>
    public static void LogCancelAccountEvent()
    {
        // The delegate type selects the short overloads, which read the rest from the context.
        // With signup, WelcomeView and Google set, the event is sign_up with those two, error and
        // success both false, and the box as it was ticked.
        Action<bool, bool>? log = accountAction switch
        {
            AccountAction.signin => LogSignIn,
            AccountAction.signup => LogSignUp,
            AccountAction.signout => LogSignOut,
            AccountAction.changepass => LogChangeMyPassword,
            AccountAction.delete => LogDeleteAccount,
            _ => null,
        };
        // Two false values stand for a closed screen. An action outside the enumeration logs
        // nothing, but the reset still happens.
        log?.Invoke(false, false);
        // Has to follow the logging, which still reads the deletion choice and the box.
        Reset();
    }

    /// <summary>
    /// Clears only the two answers given within a flow; menu, method, action and newsletter consent
    /// keep their values.
    /// </summary>
    public static void Reset() => (deleteChoice, TickCommunicationBox) = (DeleteChoice.KeepMyAccount, false);

    private static KorvaAnalytics.AnalyticsParameter Of(AccessAccountMenu menu) =>
        KorvaAnalytics.Parameter("access_account_menu", menu.ToString());

    private static KorvaAnalytics.AnalyticsParameter Of(AccountMethod method) =>
        KorvaAnalytics.Parameter("account_method", method.ToString());

    private static KorvaAnalytics.AnalyticsParameter Of(DeleteChoice choice) =>
        KorvaAnalytics.Parameter("delete_choice", choice.ToString());

    /// <summary>
    /// Turns the two flags into parameters, error first. An expected failure sends true for both, a
    /// success only for the second.
    /// </summary>
    private static KorvaAnalytics.AnalyticsParameter[] Outcome(bool error, bool success) =>
        [KorvaAnalytics.Parameter("error", error), KorvaAnalytics.Parameter("success", success)];

    private sealed class State
    {
        /// <summary>
        /// Set explicitly, because the enumeration's zero value is SettingsPopup. Method, Choice
        /// and Action rely on their first members: Facebook, KeepMyAccount and signin.
        /// </summary>
        public AccessAccountMenu Menu { get; set; } = AccessAccountMenu.WelcomeView;
        public AccountMethod Method { get; set; }
        public DeleteChoice Choice { get; set; }
        public AccountAction Action { get; set; }
        public bool NewsletterConsent { get; set; } = true;
        public bool TickCommunicationBox { get; set; }
    }
}
