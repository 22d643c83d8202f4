using Korva.Network;
using Korva.Utility.Logging;

namespace Korva.Analytics;

/// <summary>
/// Uploads cached events, all batches at once, and deletes those that need not be sent again: the accepted ones,
/// and a whole batch that the service calls malformed. Any other failure may pass, so the files stay.
/// </summary>
internal sealed class BatchSender
{
    private const int BadRequest = 400;

    private int _pendingBatches;

    public void SendEventsInBatches(IEnumerable<AWSEvent> events)
    {
        var batches = events.Chunk(AWSEvent.EVENT_BATCH_MAX_SIZE).ToList();
        if (batches.Count == 0)
            return;

        AWSManager.Status |= AWSManager.AWSStatus.RequestInProgress;
        if (_pendingBatches != 0)
            Log.Error("Pending Batches should be equal to 0 when SendEventsInBatches starts");

        _pendingBatches += batches.Count;
        foreach (var batch in batches)
            AWSApi.Send(batch, OnBatchAnswered);
    }

    private void OnBatchAnswered(IReadOnlyList<AWSEvent> batch, ServerResponseData<AWSEventResponse> response)
    {
        try
        {
            Settle(batch, response);
        }
        catch (Exception error)
        {
            Log.Error($"An error occurred while processing the batch response: {error.Message}");
        }

        if (--_pendingBatches == 0)
            AWSManager.Status &= ~AWSManager.AWSStatus.RequestInProgress;
    }

    private static void Settle(IReadOnlyList<AWSEvent> batch, ServerResponseData<AWSEventResponse> response)
    {
        if (response.Result == ResponseResult.Success)
        {
            DeleteAccepted(batch, response.ExpectData());
        }
        else if (response.StatusCode == BadRequest)
        {
            Log.Error($"AWS Solution API returns BadRequest with content: {response.Text}");
            foreach (var sent in batch)
                sent.DeleteFromDisk();
        }
        else
        {
            Log.Error($"AWS Solution API returns status code: {response.StatusCode}. error: {response.ErrorText}");
        }
    }

    private static void DeleteAccepted(IReadOnlyList<AWSEvent> batch, AWSEventResponse answer)
    {
        if (answer.Events.Count != batch.Count)
            Log.Error($"Received {answer.Events.Count} events responses but was expecting {batch.Count}");

        foreach (var (sent, entry) in batch.Zip(answer.Events))
        {
            if (entry.HasError)
                Log.Error($"An error occured while processing event {sent.EventId}. ErrorCode: {entry.ErrorCode}");
            else
                sent.DeleteFromDisk();
        }
    }
}
