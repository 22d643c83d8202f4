using System.Text.Json;
using Korva.Engine.Storage;

namespace Korva.Engine.Net;

/// <summary>
/// The addresses and keys of outside services, from config/services.json. The environment variable LUMIVA_ plus the
/// upper-case name overrides an entry. An empty value means that there is no such service.
/// </summary>
public sealed class ServiceSettings
{
    private const string FilePath = "config/services.json";
    private const string EnvironmentPrefix = "LUMIVA_";

    private readonly Dictionary<string, string?> _shipped = ReadShipped();

    public static ServiceSettings Current => Host.State<ServiceSettings>();

    /// <summary>The analytics service, including its path "/analytics".</summary>
    public string AnalyticsUrl => Get("analytics_url").TrimEnd('/');

    public string AnalyticsKey => Get("analytics_key");

    /// <summary>The service that sends a player on to another of our games.</summary>
    public string DeepLinkUrl => Get("deep_link_url").TrimEnd('/');

    /// <summary>The store's details page, to which an app's package id is added as the query "id".</summary>
    public string StoreUrl => Get("store_url");

    public string ContactEmail => Get("contact_email");
    public string PrivacyUrl => Get("privacy_url");
    public string TermsUrl => Get("terms_url");

    /// <summary>Where the contact form is posted.</summary>
    public string SupportUrl => Get("support_url");

    /// <summary>The id under which the game is known to a sign-in provider.</summary>
    public string SignInClientId => Get("sign_in_client_id");

    private string Get(string name)
    {
        var overridden = Host.Current.Services.EnvironmentVariable(EnvironmentPrefix + name.ToUpperInvariant());
        return (overridden ?? _shipped.GetValueOrDefault(name) ?? "").Trim();
    }

    /// <summary>The file's settings. One that is missing or damaged refuses the start, as all configuration does.</summary>
    private static Dictionary<string, string?> ReadShipped()
    {
        var text = Resources.ReadNeededText(FilePath);
        try
        {
            return JsonSerializer.Deserialize(text, ServiceSettingsJson.Default.DictionaryStringString) ?? [];
        }
        catch (JsonException damaged)
        {
            throw Host.Current.ContentFaults.Unusable(FilePath, damaged);
        }
    }
}
