using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Korva.Connect.Progression.Serialization;

/// <summary>Drops the members, at any depth, whose markers exclude them from one target and direction.</summary>
/// <param name="types">What the serializer knows of the record's types: generated code, or reflection.</param>
public sealed class JsonPropertiesResolver(
    JsonSerializationTarget target, bool serialize, IJsonTypeInfoResolver types) : IJsonTypeInfoResolver
{
    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        var info = types.GetTypeInfo(type, options);
        foreach (var member in info?.Properties.Where(IsExcluded).ToList() ?? [])
            info?.Properties.Remove(member);
        return info;
    }

    private bool IsExcluded(JsonPropertyInfo member) =>
        member.AttributeProvider?.GetCustomAttributes(inherit: true).Any(Excludes) == true;

    private bool Excludes(object marker) => marker switch
    {
        JsonIgnoreSerializationAttribute => serialize,
        JsonIgnoreDeserializationAttribute => !serialize,
        JsonCloudOnlyAttribute => target == JsonSerializationTarget.Local,
        JsonLocalOnlyAttribute => target == JsonSerializationTarget.Cloud,
        _ => false,
    };
}
