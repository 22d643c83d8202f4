using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korva.Connect.Progression.Serialization;

/// <summary>Writes a time in ISO 8601 with its fractional seconds, also when they are zero.</summary>
public sealed class RoundTripTimeConverter : JsonConverter<DateTimeOffset>
{
    public override DateTimeOffset Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetDateTimeOffset();

    public override void Write(Utf8JsonWriter writer, DateTimeOffset value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString("O", CultureInfo.InvariantCulture));
}
