using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>The gate that every pulse of the board passes: shut while the player has haptics switched off.</summary>
public sealed class HapticFeedbackManager : Component
{
    public static HapticFeedbackManager? Instance => Host.State<State>().Instance;

    public static void PlayHapticFeedback(DeviceUtility.HapticBehavior behavior)
    {
        if (!UserSettingsManager.IsHapticFeedbackNotEnabled)
            DeviceUtility.PlayHapticFeedback(behavior);
    }

    public static void Vibrate()
    {
        if (!UserSettingsManager.IsHapticFeedbackNotEnabled)
            Host.Current.Services.Device.Vibrate();
    }

    protected override void OnWake() => Host.State<State>().Instance = this;

    private sealed class State
    {
        public HapticFeedbackManager? Instance { get; set; }
    }
}
