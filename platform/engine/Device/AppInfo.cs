namespace Korva.Engine.Device;

/// <summary>The names and numbers by which stores and services know the application.</summary>
public static class AppInfo
{
    public const string ProductName = "Lumiva";
    public const string BundleId = "com.korva.lumiva";
    public const string BuildCode = "1";

    /// <summary>The same on every desktop, because stored keys and the analytics service expect it.</summary>
    public const string PlatformName = "android";

    public static string Version { get; } = typeof(AppInfo).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
}
