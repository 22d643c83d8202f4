using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Korva.Network;
using Korva.Utility.Logging;

namespace Korva.Lumiva;

/// <summary>The record that travels with a notification and comes back when the player opens it.</summary>
/// <typeparam name="T">The kinds of notification.</typeparam>
public record struct NotificationData<T> where T : struct, Enum
{
    [JsonPropertyName("notificationType")]
    public T NotificationType { get; set; }

    /// <summary>When the notification is due, in Unix seconds.</summary>
    [JsonPropertyName("sentAt")]
    public long SentAt { get; set; }

    [JsonInclude, JsonPropertyName("payload")]
    private string? SerializedPayload { get; set; }

    public void SetPayloadNull() => SerializedPayload = null;

    public void SetPayload(object? payload) => SerializedPayload = payload is null ? null : NetworkJson.Write(payload);

    public readonly bool TryGetPayload<TPayload>([NotNullWhen(true)] out TPayload? payload)
    {
        try
        {
            return NetworkJson.TryRead(SerializedPayload ?? "", out payload);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            payload = default;
            return false;
        }
    }
}
