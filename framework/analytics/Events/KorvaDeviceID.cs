using Korva.Utility;

namespace Korva.Analytics;

/// <summary>The id that all our games on one device share, read once a run.</summary>
public static class KorvaDeviceID
{
    public static string Get() => Host.State<State>().Id ??= SecuredPlayerPrefs.GetSharedString("korva_device_id");

    private sealed class State
    {
        public string? Id { get; set; }
    }
}
