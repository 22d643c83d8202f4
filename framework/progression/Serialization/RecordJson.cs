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

    /// <summary>Serves records whose game has no generated serializer code.</summary>
    public static IJsonTypeInfoResolver Reflection { get; } = new DefaultJsonTypeInfoResolver();

    public static JsonSerializerOptions ForWriting(IJsonTypeInfoResolver types, JsonSerializationTarget target) =>
        s_options.GetOrAdd(new Key(types, target, Serialize: true), Create);

    public static JsonSerializerOptions ForReading(IJsonTypeInfoResolver types, JsonSerializationTarget target) =>
        s_options.GetOrAdd(new Key(types, target, Serialize: false), Create);

    private static JsonSerializerOptions Create(Key key) => new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new JsonPropertiesResolver(key.Target, key.Serialize, key.Types),
    };

    private readonly record struct Key(IJsonTypeInfoResolver Types, JsonSerializationTarget Target, bool Serialize);
}
