using System.Text.Json.Serialization;

namespace Korva.Tools.Bench;

/// <summary>The serializer's code for what each measuring process answers, made at build time.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(BareRun.Result), TypeInfoPropertyName = "BareResult")]
[JsonSerializable(typeof(StartRun.Result), TypeInfoPropertyName = "StartResult")]
[JsonSerializable(typeof(PlayRun.Result), TypeInfoPropertyName = "PlayResult")]
[JsonSerializable(typeof(TutorialRun.Result), TypeInfoPropertyName = "TutorialResult")]
internal sealed partial class BenchJson : JsonSerializerContext;
