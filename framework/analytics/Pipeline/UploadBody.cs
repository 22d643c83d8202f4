using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Korva.Analytics;

/// <summary>What one upload sends: a batch of event documents.</summary>
internal sealed record UploadBody([property: JsonPropertyName("events")] IEnumerable<JsonObject> Events);
