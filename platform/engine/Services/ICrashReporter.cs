namespace Korva.Engine.Services;

/// <summary>Takes the texts that would be attached to a crash report.</summary>
public interface ICrashReporter
{
    void SetMetadata(string key, string value);
}
