namespace Korva.Connect.Progression;

/// <summary>Holds the record in memory, and the addresses and status of a remote copy, which is never used.</summary>
public sealed class ProgressionVersionControl(IUserProgressionDataFactory factory, string baseUrl)
{
    public AUserProgressionData Head { get; private set; } = factory.Empty();

    public string RemoteFetchUrl { get; } = baseUrl + "/fetch";

    public string RemotePushUrl { get; } = baseUrl + "/push";

    public VersionControlCallResult LastFetchStatus { get; } = VersionControlCallResult.Canceled;

    public VersionControlCallResult LastPushStatus { get; } = VersionControlCallResult.Canceled;

    public float LastFetchTime { get; } = float.MinValue;

    public float LastPushTime { get; } = float.MinValue;

    public void SetHead(AUserProgressionData data) => Head = data;
}
