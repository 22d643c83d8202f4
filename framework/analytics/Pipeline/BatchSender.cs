using Korva.Network;
using Korva.Utility.Logging;

namespace Korva.Analytics;

/// <summary>
/// Uploads cached events and deletes those that need not be sent again: the accepted ones, and a whole batch that the
/// service calls malformed. Any other failure may pass, so the files stay. The batches of an ordinary cache go out
/// together; of a long backlog, one more is read and sent for each answer, until the service fails. Each way of
/// failing is logged once, until an upload succeeds.
/// </summary>
internal sealed class BatchSender
{
    private const int BadRequest = 400;
    private const int MaxBatchesInFlight = 4;

    private readonly ServiceFailureLog _failures = new();
    private IEnumerator<AWSEvent[]>? _unsentBatches;
    private int _pendingBatches;

    public void SendEventsInBatches(IEnumerable<AWSEvent> events)
    {
        if (_pendingBatches != 0)
            Log.Error("Pending Batches should be equal to 0 when SendEventsInBatches starts");

        _unsentBatches = events.Chunk(AWSEvent.EVENT_BATCH_MAX_SIZE).GetEnumerator();
        SendWhileThereIsRoom();
    }

    private void SendWhileThereIsRoom()
    {
        while (_pendingBatches < MaxBatchesInFlight && _unsentBatches is { } batches && batches.MoveNext())
        {
            _pendingBatches++;
            AWSManager.Status |= AWSManager.AWSStatus.RequestInProgress;
            AWSApi.Send(batches.Current, OnBatchAnswered);
        }
    }

    private void OnBatchAnswered(IReadOnlyList<AWSEvent> batch, ServerResponseData<AWSEventResponse> response)
    {
        try
        {
            Settle(batch, response);
        }
        catch (Exception error)
        {
            Log.Error($"An error occurred while processing the batch response: {OutsideText.Quote(error.Message)}");
        }

        if (--_pendingBatches == 0)
            AWSManager.Status &= ~AWSManager.AWSStatus.RequestInProgress;

        // Going on is no use while the service fails, or while nothing that it accepts can be deleted.
        if (response.Result == ResponseResult.Failure || !AWSEvent.CachingEnabled)
            _unsentBatches = null;
        SendWhileThereIsRoom();
    }

    private void Settle(IReadOnlyList<AWSEvent> batch, ServerResponseData<AWSEventResponse> response)
    {
        if (response.Result == ResponseResult.Success)
        {
            _failures.Succeeded();
            DeleteAccepted(batch, response.ExpectData());
        }
        else if (response.StatusCode == BadRequest)
        {
            _failures.Error($"AWS Solution API returns BadRequest with content: {OutsideText.Quote(response.Text)}");
            foreach (var sent in batch)
                sent.DeleteFromDisk();
        }
        else if (response.IsConnectionError)
        {
            _failures.Error($"AWS Solution API request failed: {CauseOf(response)}");
        }
        else
        {
            var (status, error) = (response.StatusCode, OutsideText.Quote(response.ErrorText));
            _failures.Error($"AWS Solution API returns status code: {status}. error: {error}");
        }
    }

    // Without an answer there is no status to give, only what kept the answer away.
    private static string CauseOf(ServerResponseData<AWSEventResponse> response) =>
        response.ErrorText is { Length: > 0 } cause ? OutsideText.Quote(cause) : $"{response.Error}";

    private static void DeleteAccepted(IReadOnlyList<AWSEvent> batch, AWSEventResponse answer)
    {
        if (answer.Events.Count != batch.Count)
            Log.Error($"Received {answer.Events.Count} events responses but was expecting {batch.Count}");

        foreach (var (sent, entry) in batch.Zip(answer.Events))
        {
            if (entry.HasError)
                Log.Error(
                    $"An error occured while processing event {sent.EventId}. ErrorCode: {OutsideText.Quote(entry.ErrorCode)}");
            else
                sent.DeleteFromDisk();
        }
    }
}
