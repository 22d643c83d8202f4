using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Korva.Engine.Storage;

namespace Korva.Lumiva;

/// <summary>
/// The JSON of hand-edited content: camel-case names, enumerations by name, nothing missing or null. Each kind of
/// content file goes through the code generated for it in <see cref="ContentTypes"/>.
/// </summary>
public static class ContentJson
{
    public static string ReadText(string path) =>
        Resources.ReadText(path) ?? throw new FileNotFoundException($"The content file {path} is missing.", path);

    public static T Load<T>(string path, JsonTypeInfo<T> type) => Parse(path, ReadText(path), type);

    /// <summary>Reads a value, or throws <see cref="InvalidDataException"/> naming the place it came from.</summary>
    public static T Parse<T>(string place, string text, JsonTypeInfo<T> type)
    {
        try
        {
            return JsonSerializer.Deserialize(text, type) ?? throw new JsonException("It must not be null.");
        }
        catch (JsonException malformed)
        {
            throw new InvalidDataException($"{place}: {malformed.Message}", malformed);
        }
    }

    public static string Format<T>(T value, JsonTypeInfo<T> type) => JsonSerializer.Serialize(value, type);
}
