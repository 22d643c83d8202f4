using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Korva.Network;

/// <summary>
/// The JSON dialect spoken with servers: public fields count, and names match in any casing. Every type goes through
/// code generated for it with <c>[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive =
/// true)]</c>, in the assembly that owns the type.
/// </summary>
public static class NetworkJson
{
    /// <summary>Compact and pure ASCII: other characters are written as escapes.</summary>
    /// <param name="type">Code generated for this dialect.</param>
    public static string Write<T>(T value, JsonTypeInfo<T> type) => JsonSerializer.Serialize(value, type);

    /// <summary>False for a blank text and for the literal null.</summary>
    /// <exception cref="JsonException">The text is not JSON, or not of this shape.</exception>
    /// <param name="type">Code generated for this dialect.</param>
    public static bool TryRead<T>(string text, JsonTypeInfo<T> type, [NotNullWhen(true)] out T? value)
    {
        var isBlank = text.AsSpan().Trim() is "" or "null";
        value = isBlank ? default : JsonSerializer.Deserialize(text, type);
        return !isBlank && value is not null;
    }
}
