using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json.Serialization.Metadata;
using Korva.Network;
using Korva.Utility.Logging;

namespace Korva.Lumiva;

/// <summary>
/// The record that travels with a notification and comes back when the player opens it. It is written as its
/// <see cref="StoredNotification"/>, whatever the kinds of notification are.
/// </summary>
/// <typeparam name="T">The kinds of notification.</typeparam>
public record struct NotificationData<T> where T : struct, Enum
{
    public T NotificationType { get; set; }

    /// <summary>When the notification is due, in Unix seconds.</summary>
    public long SentAt { get; set; }

    private string? SerializedPayload { get; set; }

    public void SetPayloadNull() => SerializedPayload = null;

    /// <param name="type">Generated code that writes the payload, in the network's dialect.</param>
    public void SetPayload<TPayload>(TPayload? payload, JsonTypeInfo<TPayload> type) =>
        SerializedPayload = payload is null ? null : NetworkJson.Write(payload, type);

    /// <param name="type">Generated code that reads the payload, in the network's dialect.</param>
    public readonly bool TryGetPayload<TPayload>(JsonTypeInfo<TPayload> type, [NotNullWhen(true)] out TPayload? payload)
    {
        try
        {
            return NetworkJson.TryRead(SerializedPayload ?? "", type, out payload);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            payload = default;
            return false;
        }
    }

    internal readonly StoredNotification ToStored() =>
        new(Convert.ToInt64(NotificationType, CultureInfo.InvariantCulture), SentAt, SerializedPayload);

    internal static NotificationData<T> FromStored(StoredNotification stored) => new()
    {
        NotificationType = (T)Enum.ToObject(typeof(T), stored.NotificationType),
        SentAt = stored.SentAt,
        SerializedPayload = stored.Payload,
    };
}
