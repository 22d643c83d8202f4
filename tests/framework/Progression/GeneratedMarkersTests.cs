/*
 * Wraps a source-generated serializer context in JsonPropertiesResolver and checks which members
 * of a fresh Marked, all zeros, get written for each target.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Korva.Connect.Progression.Serialization;

namespace Korva.Framework.Tests.Progression;

/// <summary>A game that gives the store generated serializer code keeps the markers on its members.</summary>
public sealed partial class GeneratedMarkersTests
{
    [Theory]
    [InlineData(JsonSerializationTarget.Local, """{"Local":0,"NeverRead":0}""")]
    [InlineData(JsonSerializationTarget.Cloud, """{"Cloud":0,"NeverRead":0}""")]
    public void Markers_filter_members_of_generated_code_too(JsonSerializationTarget target, string written)
    {
        // NeverRead stays in both texts because its marker acts on reading, while this resolver is
        // built for writing.
        var markers = new JsonPropertiesResolver(target, serialize: true, MarkedJson.Default);
        var options = new JsonSerializerOptions { IncludeFields = true, TypeInfoResolver = markers };
        // The type info must come from these options; taken from MarkedJson directly, it would
        // bypass the filter.
        var marked = options.GetTypeInfo(typeof(UserProgressionManagerTests.Marked));

        Assert.Equal(written, JsonSerializer.Serialize(new UserProgressionManagerTests.Marked(), marked));
    }

    [JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(UserProgressionManagerTests.Marked))]
    private sealed partial class MarkedJson : JsonSerializerContext;
}
