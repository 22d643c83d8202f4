/*
 * Checks where service addresses come from: the environment first, then config/services.json. The
 * tests that need a file or variables provide them before they read ServiceSettings.Current.
 */
using Korva.Engine.Net;
using Korva.Engine.Storage;

namespace Korva.Platform.Tests.Net;

public sealed class ServiceSettingsTests
{
    [Fact]
    public void The_shipped_game_knows_no_address_and_counts_as_offline()
    {
        using var host = new TestHost();

        // Found by reflection, so a public string setting added later is checked too.
        var settings = typeof(ServiceSettings).GetProperties().Where(setting => setting.PropertyType == typeof(string));

        Assert.All(settings, setting => Assert.Equal("", setting.GetValue(ServiceSettings.Current)));
        Assert.False(Http.IsReachable);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void The_environment_overrides_the_file_even_with_nothing()
    {
        using var host = new TestHost();
        Resources.Provide(
            "config/services.json",
            () => """{ "analytics_url": "https://file", "terms_url": "https://terms", "privacy_url": "https://p" }""");
        host.Variables["LUMIVA_ANALYTICS_URL"] = "https://env/analytics/";
        host.Variables["LUMIVA_PRIVACY_URL"] = "";

        // The trailing slash is dropped. The terms address has no variable set, so the file's
        // stays.
        Assert.Equal("https://env/analytics", ServiceSettings.Current.AnalyticsUrl);
        Assert.Equal("https://terms", ServiceSettings.Current.TermsUrl);
        Assert.Equal("", ServiceSettings.Current.PrivacyUrl);
    }

    [Fact]
    public void A_damaged_file_refuses_the_start_as_all_configuration_does()
    {
        using var host = new TestHost();
        Resources.Provide("config/services.json", () => "{ oops");

        Assert.ThrowsAny<Exception>(() => ServiceSettings.Current.AnalyticsUrl);
        // The reason is kept as the host's refusal, not logged as a problem; only its beginning is
        // compared.
        Assert.StartsWith("The game's file content/config/services.json is damaged: ", host.Host.ContentFaults.Refusal);
        Assert.Empty(host.Problems);
    }
}
