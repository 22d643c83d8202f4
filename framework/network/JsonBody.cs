using System.Text.Json.Serialization.Metadata;

namespace Korva.Network;

/// <summary>The JSON text of a request's body, written once, in the network's dialect, before it is sent.</summary>
public readonly record struct JsonBody(string Text)
{
    /// <param name="type">Code generated for the value's type, with the dialect's settings.</param>
    public static JsonBody Of<T>(T value, JsonTypeInfo<T> type) => new(NetworkJson.Write(value, type));
}
