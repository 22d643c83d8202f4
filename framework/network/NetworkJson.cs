using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Korva.Network;

/// <summary>The JSON dialect spoken with servers: public fields count, and names match in any casing.</summary>
public static class NetworkJson
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
    };

    /// <summary>Compact and pure ASCII: other characters are written as escapes.</summary>
    public static string Write(object value) => JsonSerializer.Serialize(value, s_options);

    /// <summary>False for a blank text and for the literal null.</summary>
    /// <exception cref="JsonException">The text is not JSON, or not of this shape.</exception>
    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? value)
    {
        var isBlank = text.AsSpan().Trim() is "" or "null";
        value = isBlank ? default : JsonSerializer.Deserialize<T>(text, s_options);
        return !isBlank && value is not null;
    }
}
