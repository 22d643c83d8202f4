using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korva.Engine.Services;

/// <summary>
/// The serializer's code for a schedule of notifications as a desktop keeps it in a file: names in camel case, and
/// nothing missing that a notification needs. It is made at build time beside the notification.
/// </summary>
[JsonSourceGenerationOptions(
    JsonSerializerDefaults.Web,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(List<LocalNotification>), TypeInfoPropertyName = "Schedule")]
[JsonSerializable(typeof(LocalNotification?[]), TypeInfoPropertyName = "Stored")]
public sealed partial class LocalNotificationJson : JsonSerializerContext;
