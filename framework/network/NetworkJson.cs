using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Korva.Network;

/// <summary>
/// The JSON dialect spoken with servers: public fields count, and names match in any casing. Generated code for it
/// says so with <c>[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true)]</c>.
/// </summary>
public static class NetworkJson
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
    };

    /// <summary>Compact and pure ASCII: other characters are written as escapes.</summary>
    public static string Write(object value) => JsonSerializer.Serialize(value, s_options);

    /// <inheritdoc cref="Write(object)"/>
    /// <param name="type">Code generated for this dialect, which spares the serializer's reflection.</param>
    public static string Write<T>(T value, JsonTypeInfo<T> type) => JsonSerializer.Serialize(value, type);

    /// <summary>False for a blank text and for the literal null.</summary>
    /// <exception cref="JsonException">The text is not JSON, or not of this shape.</exception>
    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? value)
    {
        var isBlank = text.AsSpan().Trim() is "" or "null";
        value = isBlank ? default : JsonSerializer.Deserialize<T>(text, s_options);
        return !isBlank && value is not null;
    }

    /// <inheritdoc cref="TryRead{T}(string, out T)"/>
    /// <param name="type">Code generated for this dialect, which spares the serializer's reflection.</param>
    public static bool TryRead<T>(string text, JsonTypeInfo<T> type, [NotNullWhen(true)] out T? value)
    {
        var isBlank = text.AsSpan().Trim() is "" or "null";
        value = isBlank ? default : JsonSerializer.Deserialize(text, type);
        return !isBlank && value is not null;
    }
}
