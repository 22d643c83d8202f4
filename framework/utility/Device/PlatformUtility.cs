using Korva.Engine.Storage;

namespace Korva.Utility;

/// <summary>Names the platform, and loads the resources that differ between platforms.</summary>
public static class PlatformUtility
{
    public enum DevicePlatform
    {
        IOS = 0,
        ANDROID = 1,
        OTHER = 2,
    }

    public static DevicePlatform GetPlatform() => DevicePlatform.ANDROID;

    public static T? ResourcesLoad<T>(string path) where T : class =>
        Resources.Load<T>(path + (GetPlatform() == DevicePlatform.ANDROID ? "_android" : "_iOS"));
}
