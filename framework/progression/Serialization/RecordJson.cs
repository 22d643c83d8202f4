using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korva.Connect.Progression.Serialization;

/// <summary>The serializer settings for each target and direction, made once because they cache type data.</summary>
internal static class RecordJson
{
    private static readonly JsonSerializerOptions s_writeLocal = Create(JsonSerializationTarget.Local, serialize: true);
    private static readonly JsonSerializerOptions s_writeCloud = Create(JsonSerializationTarget.Cloud, serialize: true);
    private static readonly JsonSerializerOptions s_readLocal = Create(JsonSerializationTarget.Local, serialize: false);
    private static readonly JsonSerializerOptions s_readCloud = Create(JsonSerializationTarget.Cloud, serialize: false);

    public static JsonSerializerOptions ForWriting(JsonSerializationTarget target) =>
        target == JsonSerializationTarget.Local ? s_writeLocal : s_writeCloud;

    public static JsonSerializerOptions ForReading(JsonSerializationTarget target) =>
        target == JsonSerializationTarget.Local ? s_readLocal : s_readCloud;

    private static JsonSerializerOptions Create(JsonSerializationTarget target, bool serialize) => new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new JsonPropertiesResolver(target, serialize),
    };
}
