/*
 * Groups the device, input, network, advertising and store services behind init-only properties,
 * so a host sets just those it has in an object initialiser and the set is fixed from then on. All
 * but two start with a default object, which spares callers a null check.
 */
using Korva.Engine.Audio;
using Korva.Engine.Device;
using Korva.Engine.Input;
using Korva.Engine.Net;
using Korva.Engine.Services;

namespace Korva.Engine;

/// <summary>What the engine asks of the machine around it. A service left out does nothing.</summary>
public sealed record PlatformServices
{
    public IDevice Device { get; init; } = new PlainDevice();
    public IAudioOutput AudioOutput { get; init; } = new SilentAudioOutput();
    public ITextEntry TextEntry { get; init; } = new NoTextEntry();
    /// <summary>
    /// Null unless the host sets it, as is the crash reporter below, so callers must check both
    /// before use.
    /// </summary>
    public ILinkOpener? LinkOpener { get; init; }
    public ICrashReporter? CrashReporter { get; init; }
    /// <summary>
    /// The default answers null for every name, as if no variable were set.
    /// </summary>
    public Func<string, string?> EnvironmentVariable { get; init; } = _ => null;
    public IHttpTransport Http { get; init; } = new OfflineTransport();
    public IAdMediation AdMediation { get; init; } = new EmptyAdNetwork();
    public IHeaderBidding HeaderBidding { get; init; } = new EmptyAdNetwork();
    public IAttribution Attribution { get; init; } = new SilentMarketing();
    public IAppAnalytics AppAnalytics { get; init; } = new SilentMarketing();
    public IGameAnalytics GameAnalytics { get; init; } = new SilentMarketing();
    public ISocialNetwork Social { get; init; } = new SilentMarketing();
    public IReviewService Review { get; init; } = new NoStore();
    public IOnlineServices OnlineServices { get; init; } = new NoStore();
    public INotificationService Notifications { get; init; } = new NotificationSchedule();
}
