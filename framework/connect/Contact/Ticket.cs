using System.Text.Json.Serialization;

namespace Korva.Connect;

/// <summary>A message for the support, as it is posted.</summary>
internal sealed record Ticket(
    [property: JsonPropertyName("email")] string Email,
    [property: JsonPropertyName("description")] string Description,
    [property: JsonPropertyName("custom_fields")] OrderedDictionary<string, string?> CustomFields);

/// <summary>The serializer's code for the message, made at build time in the network's dialect.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNameCaseInsensitive = true,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Ticket))]
internal sealed partial class TicketJson : JsonSerializerContext;
