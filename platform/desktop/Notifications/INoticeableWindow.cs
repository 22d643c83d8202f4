namespace Korva.Desktop.Notifications;

/// <summary>The two things that a notification may do to the game's window.</summary>
public interface INoticeableWindow
{
    /// <summary>Restores the window and brings it to the front.</summary>
    void Raise();

    /// <summary>Makes the window's entry in the task bar stand out until the player turns to it.</summary>
    void RequestAttention();
}
