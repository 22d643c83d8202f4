using Korva.Engine.Services;

namespace Korva.Harness;

/// <summary>Keeps the metadata that a crash report would carry.</summary>
public sealed class RecordingCrashReporter : ICrashReporter
{
    public Dictionary<string, string> Metadata { get; } = [];

    public void SetMetadata(string key, string value) => Metadata[key] = value;
}
