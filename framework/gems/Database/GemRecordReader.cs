/*
 * Parses each gem object of the JSON into a JsonElement and hands it to the record's constructor,
 * which does the validating and converting; this way round only, since writing throws.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korva.Gems;

/// <summary>Builds a <see cref="GemInfos"/> from its object in "gems_database".</summary>
internal sealed class GemRecordReader : JsonConverter<GemInfos>
{
    public override GemInfos Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        new(JsonElement.ParseValue(ref reader));

    public override void Write(Utf8JsonWriter writer, GemInfos value, JsonSerializerOptions options) =>
        throw new NotImplementedException("The gems database is never written.");
}
