/*
 * Lets a test play the permission prompt by hand. A request made while the state is NotRequested
 * returns a task that stays open until Answer settles it; in other states it completes at once.
 */
using Korva.Engine.Services;

namespace Korva.Harness;

/// <summary>A notification service whose permission, prompt and clicks the test decides.</summary>
public sealed class ScriptedNotifications : NotificationSchedule
{
    private TaskCompletionSource<bool>? _prompt;

    /// <summary>Allowed, as on a desktop. With <c>NotRequested</c> a request waits for <see cref="Answer"/>.</summary>
    public NotificationPermission State { get; set; } = NotificationPermission.Allowed;

    public override NotificationPermission Permission => State;
    public (string DefaultChannelId, NotificationPresentation Presentation)? Setup { get; private set; }
    public int SettingsOpened { get; private set; }

    public override void Initialize(string defaultChannelId, NotificationPresentation foregroundPresentation) =>
        Setup = (defaultChannelId, foregroundPresentation);

    public override Task<bool> RequestPermission()
    {
        if (State != NotificationPermission.NotRequested)
            return Task.FromResult(State == NotificationPermission.Allowed);

        // Set before the task is handed out, so a second request meanwhile gets false and cannot
        // replace the prompt that the first caller awaits.
        State = NotificationPermission.RequestPending;
        _prompt = new TaskCompletionSource<bool>();
        return _prompt.Task;
    }

    public override void OpenSettings() => SettingsOpened++;

    public void Answer(bool allow)
    {
        // The state changes first because SetResult may run the waiting code at once, which must
        // already read the new permission. Answering the same prompt twice throws.
        State = allow ? NotificationPermission.Allowed : NotificationPermission.Denied;
        (_prompt ?? throw new InvalidOperationException("Nobody asked for permission.")).SetResult(allow);
    }

    public void Click(LocalNotification notification) => LastResponded = notification;
}
