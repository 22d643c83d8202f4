/*
 * Keeps what the game plugs into the account screens and passes questions about the player on to
 * it. The settings live in one State object that the engine's Host hands out, so the class has no
 * mutable static fields of its own. Sign-in queries, renaming and signing out go straight to
 * Proxy, which must be set before they are called. The cached UserProfile is a second source:
 * SetUserInfos fills it directly, and after RegisterToMessages the two event handlers keep it in
 * step with the back end. Screens read that cache for texts and ask the proxy for the sign-in
 * state.
 */
using Korva.Analytics;
using Korva.Engine.Storage;
using Korva.Utility.Events;

namespace Korva.Connect;

/// <summary>
/// The way from the account screens to the back end. A game fills the settable members once, before it opens the
/// screens through <see cref="KorvaConnectNavigationController.PresentOn"/>.
/// </summary>
public static class KorvaConnect
{
    public const string CONNECT_RESOURCES_FOLDER_NAME = "KorvaConnectResources";

    private const string LastLoginKey = "user.last.login.timestamp";

    /// <summary>Tells whether the installed app is the current version.</summary>
    public delegate bool CheckGameUpToDateDelegate();

    /// <summary>
    /// Reading it before the game has set it throws, and so does each query below that goes through
    /// it. The optional members return null instead.
    /// </summary>
    public static IConnectionProxy Proxy
    {
        get => Current.Proxy ?? throw NotInstalled(nameof(Proxy));
        set => Current.Proxy = value;
    }

    public static IFacebookLogger? FacebookLogger
    {
        get => Current.FacebookLogger;
        set => Current.FacebookLogger = value;
    }

    public static IAppleLogger? AppleLogger
    {
        get => Current.AppleLogger;
        set => Current.AppleLogger = value;
    }

    public static IGoogleLogger? GoogleLogger
    {
        get => Current.GoogleLogger;
        set => Current.GoogleLogger = value;
    }

    public static IEmailLogger? EmailLogger
    {
        get => Current.EmailLogger;
        set => Current.EmailLogger = value;
    }

    /// <summary>Without one the app counts as up to date.</summary>
    public static CheckGameUpToDateDelegate? CheckGameUpToDate
    {
        get => Current.CheckGameUpToDate;
        set => Current.CheckGameUpToDate = value;
    }

    /// <summary>
    /// While it is null, a request to present the selector does nothing.
    /// </summary>
    public static CreateFrom? PresentBirthdateSelectorDelegate
    {
        get => Current.PresentBirthdateSelector;
        set => Current.PresentBirthdateSelector = value;
    }

    public static bool IsGuru
    {
        get => Current.IsGuru;
        set => Current.IsGuru = value;
    }

    internal static IEmailLogger RequiredEmailLogger => EmailLogger ?? throw NotInstalled(nameof(EmailLogger));
    /// <summary>
    /// Without a delegate the call yields null, and null == false is false, so only an explicit
    /// "not up to date" answer counts as outdated.
    /// </summary>
    internal static bool IsGameOutdated => CheckGameUpToDate?.Invoke() == false;

    private static State Current => Host.State<State>();

    /// <summary>Makes the cached profile follow the back end's events.</summary>
    public static void RegisterToMessages()
    {
        EventsManager.RegisterEvent<AuthDidChangeEvent>(OnAuthDidChange);
        EventsManager.RegisterEvent<UserInfoDidChangeEvent>(OnUserInfoDidChange);
    }

    /// <summary>
    /// Overwrites all three cached values: a null becomes an empty string. The event handler below
    /// treats null differently, as "unchanged".
    /// </summary>
    public static void SetUserInfos(string? email, string? displayName, string? birthdayGem)
    {
        UserProfile.Email = email ?? "";
        UserProfile.Displayname = displayName ?? "";
        UserProfile.BirthGemId = birthdayGem ?? "";
    }

    public static bool IsUserSignedIn() => Proxy.IsUserSignedIn();

    public static bool IsEmailVerified() => Proxy.IsEmailVerified();

    public static bool IsUserSignedInByEmail() => Proxy.IsUserSignedInByEmail();

    public static bool IsKorvaEmail() => Proxy.IsKorvaEmail();

    public static bool IsKorvaUser() => Proxy.IsKorvaUser();

    public static string UserEmail() => Proxy.UserEmail();

    public static string UserDisplayName() => Proxy.UserDisplayName();

    public static void UpdateDisplayName(string firstName, string lastName) =>
        Proxy.UpdateDisplayName(firstName, lastName, null);

    /// <summary>
    /// Returns at once; the sign-out is logged, and onSignedOut runs, only when the proxy calls
    /// back.
    /// </summary>
    public static void SignOut(Action? onSignedOut = null) => Proxy.SignOut(() =>
    {
        AccountAnalytics.LogSignOut(success: true, error: false);
        onSignedOut?.Invoke();
    });

    private static void OnAuthDidChange(object? sender, AuthDidChangeEvent change)
    {
        if (change.SignedIn)
            Prefs.SetString(LastLoginKey, "id");
        else
            UserProfile.ClearProfile();
    }

    /// <summary>
    /// An event may carry one value alone. A null leaves the cached value as it is, while an empty
    /// string replaces it.
    /// </summary>
    private static void OnUserInfoDidChange(object? sender, UserInfoDidChangeEvent change)
    {
        if (change.DisplayName is { } name)
            UserProfile.Displayname = name;
        if (change.BirthdayGem is { } gem)
            UserProfile.BirthGemId = gem;
    }

    private static InvalidOperationException NotInstalled(string member) =>
        new($"The game has not set {nameof(KorvaConnect)}.{member}.");

    private sealed class State
    {
        public IConnectionProxy? Proxy { get; set; }
        public IFacebookLogger? FacebookLogger { get; set; }
        public IAppleLogger? AppleLogger { get; set; }
        public IGoogleLogger? GoogleLogger { get; set; }
        public IEmailLogger? EmailLogger { get; set; }
        public CheckGameUpToDateDelegate? CheckGameUpToDate { get; set; }
        public CreateFrom? PresentBirthdateSelector { get; set; }
        public bool IsGuru { get; set; }
    }
}
