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
    public static string ReadText(string path) => Resources.ReadNeededText(path);

    public static T Load<T>(string path, JsonTypeInfo<T> type) => Load(path, text => Parse(path, text, type));

    /// <summary>
    /// Reads a content file with a parser that throws <see cref="InvalidDataException"/> or <see cref="JsonException"/>
    /// for what it cannot use. A file that is missing or refused is reported to the host's content faults, which end
    /// the start for a file that the game cannot play without.
    /// </summary>
    public static T Load<T>(string path, Func<string, T> parse)
    {
        var text = ReadText(path);
        try
        {
            return parse(text);
        }
        catch (Exception refused) when (refused is InvalidDataException or JsonException)
        {
            throw Host.Current.ContentFaults.Unusable(path, refused);
        }
    }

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
