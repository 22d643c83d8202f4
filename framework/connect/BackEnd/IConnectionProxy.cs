using Korva.Network;

namespace Korva.Connect;

/// <summary>The account back end. Each request calls back exactly once, on the main thread.</summary>
public interface IConnectionProxy
{
    void UpdateDisplayName(string displayName, UpdateUserInfoCallback? callback);

    void UpdateDisplayName(string name, string surname, UpdateUserInfoCallback? callback);

    /// <summary>Has updated the cached profile when it returns.</summary>
    void UpdateBirthGemId(string id);

    void UpdateNewsletterConsent(bool consent);

    void SignOut(Action onSignedOut);

    bool IsUserSignedIn();

    /// <summary>Whether the address is one whose verification is up to this back end.</summary>
    bool IsKorvaEmail();

    bool IsKorvaUser();

    bool IsEmailVerified();

    bool IsUserSignedInByEmail();

    void GetUserName(Action<(string FirstName, string LastName), bool, KorvaNetworkError> callback);

    void DeleteAccount(DeleteAccountCallback callback);

    string UserEmail();

    string UserDisplayName();

    void RegisterForRemoteNotification();
}
