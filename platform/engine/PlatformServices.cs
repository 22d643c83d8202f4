using Korva.Engine.Audio;
using Korva.Engine.Device;
using Korva.Engine.Services;

namespace Korva.Engine;

/// <summary>What the engine asks of the machine around it. A service left out does nothing.</summary>
public sealed record PlatformServices
{
    public IDevice Device { get; init; } = new PlainDevice();
    public IAudioOutput AudioOutput { get; init; } = new SilentAudioOutput();
    public ILinkOpener? LinkOpener { get; init; }
    public ICrashReporter? CrashReporter { get; init; }
}
