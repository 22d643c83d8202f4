/*
 * Turns a JSON value into a colour by way of its text. Text that is no colour becomes clear
 * without a message, while a JSON error is logged and gives the default colour.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korva.Gems;

/// <summary>Reads HTML colours from JSON. Whatever is not a colour becomes clear black.</summary>
public sealed class ColorHandler : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        try
        {
            // ParseValue consumes the whole value, even an object or array, which leaves the
            // reader where a converter has to leave it.
            return Parse(JsonElement.ParseValue(ref reader).ToString());
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            EngineLog.Error($"Failed to parse color {typeToConvert} : {exception.Message}");
            return default;
        }
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        throw new NotImplementedException("The gems database is never written.");

    internal static Color Parse(string text) => Color.TryParse(text, out var color) ? color : Color.Clear;
}
