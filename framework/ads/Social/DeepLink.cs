using Korva.Engine.Device;
using Korva.Engine.Net;
using Korva.Engine.Services;
using Korva.Utility;

namespace Korva.Social;

/// <summary>Sends the player to another of the maker's games, through the deep-link service.</summary>
public static class DeepLink
{
    /// <summary>The maker's games, spelt as the links spell them.</summary>
    public enum AppID
    {
        tovimo,
        pellar,
        brellin,
        sarnec,
        lumiva,
    }

    /// <summary>The game that is running.</summary>
    public static AppID FROM_APP_PARAMETER => Enum.TryParse<AppID>(AppInfo.ProductName, ignoreCase: true, out var id)
        ? id
        : throw new NotImplementedException($"'{AppInfo.ProductName}' is not one of the maker's games.");

    /// <summary>Opens nothing while the settings name no deep-link service.</summary>
    public static void OpenUrl(AppID id, string action, string context)
    {
        if (ServiceSettings.Current.DeepLinkUrl is not { Length: > 0 } service)
            return;

        Links.Open(
            $"{service}/{id}/{Uri.EscapeDataString(action)}?context={Uri.EscapeDataString(context)}" +
            $"&platform={AppInfo.PlatformName}&china=0" +
            $"&advertising_id={Uri.EscapeDataString(DeviceUtility.AdvertisingId)}&origin={FROM_APP_PARAMETER}");
    }
}
