using Korva.Engine.Device;
using Korva.Engine.Net;
using Korva.Loc;
using Korva.Network;
using Korva.Utility;

namespace Korva.Connect;

/// <summary>Posts a player's message to the support, with a few facts about the app and the device.</summary>
public static class ContactForm
{
    // The support answers with a receipt, which only the log reads.
    private const int MaxAnswerBytes = 64 * 1024;

    public static bool IsInitialized => Current.Url is not null;

    private static State Current => Host.State<State>();

    /// <summary>Until this is called, messages go to the support address of the settings, without a user id.</summary>
    public static void Initialize(string url, string? uid) => (Current.Url, Current.Uid) = (url, uid);

    public static void Send(string email, string description)
    {
        var url = Current.Url ?? ServiceSettings.Current.SupportUrl;
        if (url == "")
            EngineLog.Error("The contact form has no address to be posted to.");
        else
            KorvaNetwork.Instance.RequestJson(
                url, "POST", JsonBody.Of(new Ticket(email, description, CustomFields()), TicketJson.Default.Ticket),
                headers: null, LogAnswer, maxAnswerBytes: MaxAnswerBytes);
    }

    private static OrderedDictionary<string, string?> CustomFields() => new()
    {
        ["cf_bundle_id"] = AppInfo.BundleId,
        ["cf_languagecode"] = LocalizationManager.CurrentLanguageCode,
        ["cf_appversion"] = DeviceUtility.AppVersion(),
        ["cf_devicemodel"] = Host.Current.Services.Device.Model,
        ["cf_systemversion"] = DeviceUtility.OsVersion(),
        ["cf_os"] = AppInfo.PlatformName,
        ["cf_uid"] = Current.Uid,
    };

    private static void LogAnswer(ServerResponseString response)
    {
        var line =
            $"form send, response is {response.Result}, {response.StatusCode}, {OutsideText.Quote(response.Text)}";
        if (response.Result == ResponseResult.Success)
            EngineLog.Info(line);
        else
            EngineLog.Warning(line);
    }

    private sealed class State
    {
        public string? Url { get; set; }
        public string? Uid { get; set; }
    }
}
