namespace Korva.Engine.Services;

/// <summary>A kind of notification that the player can tell from the others. By default it is a quiet one.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public const int DefaultImportance = 3;

    public int Importance { get; init; } = DefaultImportance;
    public bool ShowsBadge { get; init; }
    public bool UsesLights { get; init; }
    public bool Vibrates { get; init; }
    public bool BypassesDoNotDisturb { get; init; }
    public bool IsPrivateOnLockScreen { get; init; } = true;
}
