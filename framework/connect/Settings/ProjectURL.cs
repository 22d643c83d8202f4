/*
 * Supplies the web addresses and opens the two legal pages. Instance comes from a State obtained
 * from Host, which looks for the asset when it is created and otherwise copies the service
 * settings. The choice is made for the whole record, not address by address.
 */
using Korva.Engine.Net;
using Korva.Engine.Services;
using Korva.Engine.Storage;

namespace Korva.Connect;

/// <summary>The project's web addresses. Unless the game provides the asset, they are the service settings'.</summary>
public sealed record ProjectURL
{
    public const string FILENAME = "ProjectURLs";

    public static ProjectURL Instance => Host.State<State>().Instance;

    /// <summary>The privacy policy.</summary>
    public string Confidentiality { get; init; } = "";

    public string TermOfUse { get; init; } = "";
    public string FAQ { get; init; } = "";
    public string AppLink { get; init; } = "";
    public string Contact { get; init; } = "";

    internal static void OpenPrivacyPolicy() => Links.Open(Instance.Confidentiality);

    internal static void OpenTermsOfUse() => Links.Open(Instance.TermOfUse);

    /// <summary>
    /// FAQ and AppLink are not set from the settings, so they stay empty on this path.
    /// </summary>
    private static ProjectURL From(ServiceSettings settings) => new()
    {
        Confidentiality = settings.PrivacyUrl,
        TermOfUse = settings.TermsUrl,
        Contact = settings.ContactEmail,
    };

    private sealed class State
    {
        public ProjectURL Instance { get; } =
            Resources.Load<ProjectURL>($"{KorvaConnect.CONNECT_RESOURCES_FOLDER_NAME}/{FILENAME}")
            ?? From(ServiceSettings.Current);
    }
}
