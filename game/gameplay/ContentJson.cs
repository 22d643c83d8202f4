using System.Text.Json;
using System.Text.Json.Serialization;
using Korva.Engine.Storage;

namespace Korva.Lumiva;

/// <summary>The JSON of hand-edited content: camel-case names, enumerations by name, nothing missing or null.</summary>
public static class ContentJson
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static string ReadText(string path) =>
        Resources.ReadText(path) ?? throw new FileNotFoundException($"The content file {path} is missing.", path);

    public static T Load<T>(string path) => Parse<T>(path, ReadText(path));

    /// <summary>Reads a value, or throws <see cref="InvalidDataException"/> naming the place it came from.</summary>
    public static T Parse<T>(string place, string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, s_options) ?? throw new JsonException("It must not be null.");
        }
        catch (JsonException malformed)
        {
            throw new InvalidDataException($"{place}: {malformed.Message}", malformed);
        }
    }

    public static string Format<T>(T value) => JsonSerializer.Serialize(value, s_options);
}
