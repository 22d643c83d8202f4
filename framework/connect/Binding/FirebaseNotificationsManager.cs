namespace Korva.Connect.Firebase;

/// <summary>Where a back end that sends push notifications keeps the device's endpoint.</summary>
public sealed class FirebaseNotificationsManager
{
    public const string EndointARNStoreKey = "com.korva.sns_endpoint_arn";

    public string SnsBaseUrl { get; init; } = "";

    /// <summary>The push service's answer, which carries nothing.</summary>
    public sealed class SNSFeedback;
}
