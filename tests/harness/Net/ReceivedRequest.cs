namespace Korva.Harness;

/// <summary>A request as it came off the wire.</summary>
public sealed record ReceivedRequest(
    string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);
