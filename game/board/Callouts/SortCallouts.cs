using Korva.Components;
using Korva.Engine.Storage;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>The game's own assets for the balloon that names the gem of a completed tube.</summary>
public static class SortCallouts
{
    private const string TemplateName = "SortCalloutPrefab";
    private const string SettingsName = "SortCalloutDefaultSettings";
    private const int QueueLimit = 4;

    // The board shows the name at a font ratio of 3.
    private static float TitleFontSize => DeviceUtility.IsTablet ? 8.5f : 6;

    private static CalloutSettings Settings => new()
    {
        Animation = CalloutSettings.AnimationType.Scaling,
        MaxLifeTime = 1.8f,
        BaseUpSpeed = 60,
        // On a phone a top row leaves a name little room under the star gauge and its tag.
        SpringLenght = DeviceUtility.IsTablet ? 42 : 6,
    };

    /// <summary>Makes them the defaults of every callout.</summary>
    public static void Install()
    {
        Resources.Provide(TemplateName, () => Callout.CreateTemplate(TemplateName, TitleFontSize));
        Resources.Provide(SettingsName, () => Settings);
        CalloutManager.CalloutTemplateName = TemplateName;
        CalloutManager.DefaultCalloutSettingsName = SettingsName;
        CalloutManager.MaxSimultateousCalloutQueued = QueueLimit;
    }
}
