namespace Korva.Analytics;

/// <summary>The service's answer to a batch: one entry for each event, in the order sent.</summary>
public sealed class AWSEventResponse
{
    public required int Total { get; init; }
    public required int FailedRecordCount { get; init; }
    public required List<AWSEventResponseProcessed> Events { get; init; }

    /// <summary>What the service did with one event.</summary>
    public sealed class AWSEventResponseProcessed
    {
        public required string Result { get; init; }
        public string? ErrorCode { get; init; }

        public bool HasError => Result == "Error";
    }
}
