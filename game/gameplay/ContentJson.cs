using System.Text.Json;
using Korva.Engine.Storage;

namespace Korva.Lumiva;

/// <summary>The JSON of hand-edited content: camel-case names, enumerations by name, nothing missing or null.</summary>
public static class ContentJson
{
    // The settings are those of the generated code, which knows every type of content.
    private static JsonSerializerOptions Options => ContentTypes.Default.Options;

    public static string ReadText(string path) =>
        Resources.ReadText(path) ?? throw new FileNotFoundException($"The content file {path} is missing.", path);

    public static T Load<T>(string path) => Parse<T>(path, ReadText(path));

    /// <summary>Reads a value, or throws <see cref="InvalidDataException"/> naming the place it came from.</summary>
    public static T Parse<T>(string place, string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("It must not be null.");
        }
        catch (JsonException malformed)
        {
            throw new InvalidDataException($"{place}: {malformed.Message}", malformed);
        }
    }

    public static string Format<T>(T value) => JsonSerializer.Serialize(value, Options);
}
