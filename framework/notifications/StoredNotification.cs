using System.Text.Json.Serialization;

namespace Korva.Lumiva;

/// <summary>
/// A notification's record as its text holds it, with the kind as its number: one shape, and one piece of generated
/// code, serve every enumeration of kinds, those of other assemblies too.
/// </summary>
internal readonly record struct StoredNotification(
    [property: JsonPropertyName("notificationType")] long NotificationType,
    [property: JsonPropertyName("sentAt")] long SentAt,
    [property: JsonPropertyName("payload")] string? Payload);

/// <summary>The serializer's code for the stored record, made at build time in the network's dialect.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNameCaseInsensitive = true,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(StoredNotification))]
internal sealed partial class NotificationJson : JsonSerializerContext;
