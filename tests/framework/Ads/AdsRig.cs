/*
 * Sets up the ads code on a test host with a scripted network, so that a test can request an ad
 * and check how it ended. The constructor builds the scene, Start stocks the network and
 * initialises the ads, Request records its answer in Results, and AssertEndedWith compares the
 * whole list. While an ad runs, the button must be unreachable, the music paused and the screen
 * kept awake.
 */
using Korva.Ad;
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.Services;
using Korva.Engine.UI;
using Korva.Framework.Tests.Analytics;
using Korva.UI;
using Korva.Utility;

namespace Korva.Framework.Tests.Ads;

/// <summary>The ads package over a screen that is one large button, which asks for a rewarded ad.</summary>
internal sealed class AdsRig : IDisposable
{
    private bool _musicIsPaused;

    public AdsRig(DeviceKind device = DeviceKind.Phone)
    {
        Host = new TestHost(device);
        Events = new RecordedEvents();
        new SceneObject("Camera").Add<Camera>();
        var screen = SceneObject.CreateRect("Screen", UIViewController.RootCanvas.Transform);
        screen.RectTransform.Stretch();
        screen.Add<RawImage>();
        Button = screen.Add<Button>();
        Button.Clicked += () => Request();
        MessageBus.Subscribe<AdController.ShouldPauseUnpauseMusic>(message => _musicIsPaused = message.ShouldPause);
    }

    public static AdView? View => UIViewController.RootCanvas.Object.GetInChildren<AdView>();

    public TestHost Host { get; }
    public RecordedEvents Events { get; }
    public Button Button { get; }
    public ScriptedAdNetwork Network => Host.AdNetwork;
    public List<bool> Results { get; } = [];

    /// <summary>Starts the package as the game does, with a mediation that has ads of those formats.</summary>
    public AdsRig Start(params MediatedFormat[] stock)
    {
        // Stocked before the initialisation, because that already loads the first ads.
        Network.Stock.UnionWith(stock);
        var ads = AdController.Instance;
        (ads.BannerAdUnitID, ads.InterstitialAdUnitID, ads.RewardAdUnitID) = ("b", "i", "r");
        AdController.TimerFontStyle = "Colored";
        var adapter = new SceneObject("Mediation").Add<MaxSDKController>();
        adapter.InitializeSdk("app", "tablet-slot", "phone-slot", () => AdController.Initialize(adapter));
        return this;
    }

    public void Request(Action? then = null) => AdController.Instance.FullScreenAd(
        AdFormat.Rewarded,
        success =>
        {
            // Recorded before the continuation runs, so the result survives a throw there and a
            // nested request adds its own after it.
            Results.Add(success);
            then?.Invoke();
        },
        ignoreTimer: true,
        "undo");

    public void AssertGameIsHeld() => AssertHeld(true);

    public void AssertEndedWith(params bool[] results)
    {
        Host.Frames(2);
        Assert.Equal(results, Results);
        AssertHeld(false);
        // Inactive views count too, so an ad that was only hidden fails here.
        Assert.Null(UIViewController.RootCanvas.Object.GetInChildren<AdView>(includeInactive: true));
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// One value stands for three signs, so a game that is only partly held or partly released
    /// fails either way.
    /// </summary>
    private void AssertHeld(bool held) =>
        Assert.Equal((held, held, held), (!Host.CanReach(Button), _musicIsPaused, Screen.Current.KeepAwake));
}
