using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Korva.Connect.Progression.Serialization;
using Korva.Engine.Timing;

namespace Korva.Connect.Progression;

/// <summary>Base of a game's saved record. It needs a <see cref="ProgressionSchemaVersionAttribute"/>.</summary>
public abstract class AUserProgressionData
{
    public const string SchemaVersionKey = "schemaVersion";

    protected AUserProgressionData() => SerializedSchemaVersion = ProgressionSchemaVersionAttribute.Of(GetType());

    [JsonPropertyName("updatedAt")]
    [JsonPropertyOrder(1)]
    [JsonConverter(typeof(RoundTripTimeConverter))]
    public DateTimeOffset UpdatedAt { get; set; } = Clock.Wall.GetUtcNow();

    /// <summary>Always the class's own version: it is written, never read back.</summary>
    [JsonPropertyName(SchemaVersionKey)]
    [JsonPropertyOrder(2)]
    public int SerializedSchemaVersion { get; }

    /// <summary>
    /// What the serializer knows of the record's types: the game's generated code, made in the assembly of the record
    /// so that it sees every member.
    /// </summary>
    protected internal abstract IJsonTypeInfoResolver JsonTypes();
}
