namespace Korva.Lumiva;

/// <summary>The wrapper of the platform that the game says it runs on.</summary>
public sealed class NotificationsWrapper : NotificationsWrapperAndroid;
