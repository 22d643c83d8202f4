using System.Collections.Concurrent;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Korva.Connect.Progression.Serialization;

/// <summary>
/// The serializer settings for each record's types, target and direction, made once because they cache type data.
/// </summary>
internal static class RecordJson
{
    private static readonly ConcurrentDictionary<Key, JsonSerializerOptions> s_options = [];

    /// <summary>What writes a record of that type for the target.</summary>
    /// <exception cref="NotSupportedException">The game's generated code does not know the type.</exception>
    public static JsonTypeInfo ForWriting(IJsonTypeInfoResolver types, Type record, JsonSerializationTarget target) =>
        s_options.GetOrAdd(new Key(types, target, Serialize: true), Create).GetTypeInfo(record);

    /// <summary>What reads a record of that type from the target.</summary>
    /// <exception cref="NotSupportedException">The game's generated code does not know the type.</exception>
    public static JsonTypeInfo ForReading(IJsonTypeInfoResolver types, Type record, JsonSerializationTarget target) =>
        s_options.GetOrAdd(new Key(types, target, Serialize: false), Create).GetTypeInfo(record);

    private static JsonSerializerOptions Create(Key key) => new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new JsonPropertiesResolver(key.Target, key.Serialize, key.Types),
    };

    private readonly record struct Key(IJsonTypeInfoResolver Types, JsonSerializationTarget Target, bool Serialize);
}
