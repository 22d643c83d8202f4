using Korva.Engine.Device;

namespace Korva.Analytics;

/// <summary>Small facts in the form that the analytics service expects.</summary>
public static class AWSUtils
{
    public static string Platform() => AppInfo.PlatformName;

    public static string BuildNumber() => AppInfo.BuildCode;

    // Not drawn from the host's generator: ids must differ even between two runs with the same seed.
    internal static string NewId() => Guid.NewGuid().ToString();
}
