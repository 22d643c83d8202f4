namespace Korva.Engine.Services;

/// <summary>A message for the player, and a text of the game's own that comes back when it is clicked.</summary>
public sealed record LocalNotification(
    string ChannelId, string Title, string Text, DateTimeOffset FireTime, string Data)
{
    public Color? AccentColor { get; set; }
}

/// <summary>Whether the system lets the game show notifications.</summary>
public enum NotificationPermission
{
    NotRequested,
    Allowed,
    Denied,
    DeniedForGood,
    RequestPending,
    Blocked,
}

/// <summary>How a notification shows itself while the game is in front.</summary>
[Flags]
public enum NotificationPresentation
{
    None = 0,
    Badge = 1,
    Sound = 2,
    Alert = 4,
}
