/*
 * Tests how the ads code works with a mediation network: loading, showing, answering, revenue and
 * retries. The rig's scripted network records the calls made to it, and a test plays the network's
 * part with Report or Finish. A request must answer exactly once and hold the game while its ad
 * runs. The last two tests use the desktop's own network instead, which has no ads, so a
 * full-screen request there ends with a house ad.
 */
using Korva.Ad;
using Korva.Audio;
using Korva.Engine.Device;
using Korva.Engine.Services;
using Korva.Engine.Timing;
using Korva.Framework.Tests.Audio;
using static Korva.Engine.Services.AdReport;
using static Korva.Engine.Services.MediatedFormat;

namespace Korva.Framework.Tests.Ads;

public sealed class MediatedAdTests
{
    [Fact]
    public void The_start_loads_both_formats_and_creates_the_banner_even_without_a_bid()
    {
        using var rig = new AdsRig();
        rig.Network.IsTablet = true;
        // Even a failed bid is handed on, and the banner is created after it. The tablet flag
        // picks the 728x90 size and the tablet slot.
        rig.Network.Bid = new BannerBid(Succeeded: false, "no-fill");

        rig.Start();

        Assert.Equal(
            [
                "InitializeBidding app", "SetVerboseLogging False", "Initialize", "SetDataProcessingOptions []",
                "Load Interstitial i", "Load Rewarded r", "RequestBanner 728x90 tablet-slot", "SetBannerBid b no-fill",
                "CreateBanner b BottomCenter", "SetBannerBackgroundColor b",
            ],
            rig.Network.Calls);
    }

    /// <summary>
    /// The reports decide the answer. A reward counts only before Hidden, so in the second row it
    /// comes too late. DisplayFailed ends the request with false, and a Hidden after it changes
    /// nothing. An interstitial needs no reward: Hidden makes it a success, and a second Hidden
    /// does not answer again.
    /// </summary>
    [Theory]
    [InlineData(Rewarded, true, Displayed, RewardReceived, Hidden)]
    [InlineData(Rewarded, false, Displayed, Hidden, RewardReceived)]
    [InlineData(Rewarded, false, DisplayFailed, Hidden)]
    [InlineData(Interstitial, true, Displayed, Hidden, Hidden)]
    [InlineData(Interstitial, false, DisplayFailed)]
    public void A_request_completes_once_by_what_the_mediation_reports(
        MediatedFormat format, bool earned, params AdReport[] reports)
    {
        // The rig asks for a rewarded ad in every row. With only Interstitial in stock, that
        // format takes its place; with both, the rewarded one wins.
        using var rig = new AdsRig().Start(Interstitial, format);
        var unit = format == Rewarded ? "r" : "i";

        rig.Request();
        rig.AssertGameIsHeld();
        Array.ForEach(reports, rig.Network.Report);

        rig.AssertEndedWith(earned);
        Assert.Equal([$"will_display_ad ad_format={format} ad_unit_id={unit} placement=undo"], rig.Events);
        Assert.Equal($"Load {format} {unit}", rig.Network.Calls[^1]);
    }

    [Fact]
    public void An_interstitial_request_skips_the_rewarded_ad_and_a_banner_request_is_refused()
    {
        using var rig = new AdsRig().Start(Interstitial, Rewarded);

        // Refused at once with false, which is why false comes first in the results.
        AdController.Instance.FullScreenAd(AdController.AdType.Banner, rig.Results.Add);
        AdController.Instance.FullScreenAd(AdController.AdType.Interstitial, rig.Results.Add, ignoreTimer: true);
        rig.AssertGameIsHeld();
        rig.Network.Report(Hidden);

        rig.AssertEndedWith(false, true);
        Assert.Equal(["will_display_ad ad_format=Interstitial ad_unit_id=i placement="], rig.Events);
    }

    [Fact]
    public void One_ads_reward_does_not_count_for_the_next()
    {
        using var rig = new AdsRig().Start(Rewarded);

        rig.Request();
        rig.Network.Finish(rewarded: true);
        rig.Request();
        rig.Network.Finish(rewarded: false);

        rig.AssertEndedWith(true, false);
    }

    [Fact]
    public void A_callback_that_throws_still_gives_the_game_back()
    {
        using var rig = new AdsRig().Start(Rewarded);

        rig.Request(then: () => throw new InvalidOperationException("boom"));
        rig.Network.Finish();

        rig.AssertEndedWith(true);
        Assert.Single(rig.Host.Logged(LogLevel.Exception));
    }

    [Fact]
    public void A_callback_may_ask_for_the_next_ad_which_a_late_report_does_not_end()
    {
        using var rig = new AdsRig().Start(Rewarded);

        rig.Request(then: () => rig.Request());
        // The failure answers the first request with false, and its callback makes the second. The
        // Hidden that follows belongs to the first ad, so the game stays held. The second ends
        // with true after 1 + 4.1 seconds, past a house ad's five-second countdown.
        rig.Network.Report(DisplayFailed);
        rig.Network.Report(Hidden);
        rig.Host.Advance(1);
        rig.AssertGameIsHeld();
        rig.Host.Advance(4.1f);

        rig.AssertEndedWith(false, true);
    }

    [Fact]
    public void The_music_stays_silent_through_two_ads_in_a_row_and_then_comes_back()
    {
        using var rig = new AdsRig().Start(Rewarded, Interstitial);
        rig.Host.StageAudio();
        AudioManager.Play("BGMusic");
        // Listens to half a second but judges the last 100 samples, so that sound from before a
        // change does not count.
        bool IsHeard() => rig.Host.Listen(0.5f)[^100..].Any(frame => frame != Vector2.Zero);
        Assert.True(IsHeard());

        rig.Request(then: () => rig.Request());
        Assert.False(IsHeard());
        rig.Network.Finish();
        Assert.False(IsHeard());
        rig.Network.Finish();

        Assert.True(IsHeard());
    }

    [Fact]
    public void A_request_during_an_ad_is_refused_and_the_ad_goes_on()
    {
        using var rig = new AdsRig().Start(Rewarded);

        rig.Request();
        rig.Request();
        rig.AssertGameIsHeld();
        rig.Network.Finish();

        rig.AssertEndedWith(false, true);
    }

    [Fact]
    public void Inside_the_least_delay_the_reward_comes_without_an_ad()
    {
        using var rig = new AdsRig().Start(Rewarded);
        AdController.MinAdDelay = 5;
        rig.Host.Advance(6);
        rig.Request();
        rig.Network.Finish(rewarded: false);

        // Less than 5 seconds have passed since the last ad, so this gives true without showing
        // one. The false before it comes from the ad that finished without a reward.
        AdController.Instance.FullScreenAd(AdController.AdType.Rewarded, rig.Results.Add, ignoreTimer: false);

        rig.AssertEndedWith(false, true);
    }

    [Fact]
    public void Revenue_from_another_thread_is_reported_in_the_next_frame()
    {
        using var rig = new AdsRig().Start(Rewarded);
        rig.Request();
        rig.Events.Clear();

        var reporter = new Thread(() => rig.Network.Report(RevenuePaid));
        reporter.Start();
        // Join puts the revenue report before the click. The click is still logged first, because
        // the revenue waits for the next frame.
        reporter.Join();
        rig.Network.Report(Clicked);
        rig.Host.Frame();

        Assert.Equal(
            [
                "click_ad ad_format=Rewarded ad_unit_id=r placement=undo",
                "did_display_ad ad_format=Rewarded revenue_usd=0.25 ad_unit_id=r network_name=scripted placement=undo",
            ],
            rig.Events);
        Assert.Equal([new("mediation_sdk", 0.25, "USD", "scripted", "r", "undo")], rig.Host.Marketing.Revenues);
        var (name, parameters) = Assert.Single(rig.Host.Marketing.AppEvents);
        Assert.Equal("ad_impression", name);
        Assert.Equal(
            [
                ("ad_source", "scripted"), ("ad_unit_name", "r"), ("ad_format", "Rewarded"), ("value", 0.25),
                ("currency", "USD"),
            ],
            parameters);

        // A failure in app analytics must neither lose the revenue record, which grows to two, nor
        // log a problem.
        rig.Host.Marketing.AppAnalyticsIsBroken = true;
        rig.Network.Report(RevenuePaid);
        rig.Host.Frame();
        Assert.Equal(2, rig.Host.Marketing.Revenues.Count);
        Assert.Empty(rig.Host.Problems);
    }

    [Fact]
    public void Failed_loads_back_off_to_64_seconds_and_a_success_starts_again_at_2()
    {
        using var rig = new AdsRig().Start();

        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Enumerable.Range(0, 7).Select(_ => SecondsToNextLoad(rig)).ToList());
        // A success resets the wait. The next retry may be 64 seconds away, so it is awaited with
        // the ad in stock. Then the stock is emptied, the load asked for by hand fails, and its
        // retry comes after 2 seconds.
        rig.Network.Stock.Add(Rewarded);
        SecondsToNextLoad(rig);
        rig.Network.Stock.Clear();
        AdController.Instance.LoadRewardedAd();

        Assert.Equal(2, SecondsToNextLoad(rig));
    }

    [Fact]
    public void Asking_the_desktops_network_again_and_again_allocates_nothing()
    {
        using var host = new TestHost(DeviceKind.Phone, options => options with { Services = new PlatformServices() });
        var adapter = new SceneObject("Mediation").Add<MaxSDKController>();
        adapter.InitializeSdk("NA", "NA", "NA", () => adapter.LoadRewardedAd("unit"));
        // Lets the start-up allocate before the count begins. The counter covers this thread
        // alone.
        host.Advance(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Advance(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_desktops_network_starts_but_never_has_an_ad()
    {
        using var host = new TestHost(DeviceKind.Phone, options => options with { Services = new PlatformServices() });
        var adapter = new SceneObject("Mediation").Add<MaxSDKController>();
        adapter.InitializeSdk("NA", "NA", "NA", () => AdController.Initialize(adapter));
        var answers = new List<bool>();

        // Nothing loads within the 3 seconds, so the wait answers false. The full-screen request
        // then gets true from a house ad within 5.2 seconds.
        Routine.Start(AdController.Instance.SyncWaitRewardedAd(timeout: 3, answers.Add));
        host.Advance(3.1f);
        AdController.Instance.FullScreenAd(AdFormat.Rewarded, answers.Add);
        host.Advance(5.2f);

        Assert.Equal([false, true], answers);
        Assert.Empty(host.Problems);
    }

    /// <summary>
    /// Counts one-second frames until a rewarded load is called, from an emptied call list. A load
    /// in the first frame gives 1, and the limit of 100 keeps a missing load from looping forever.
    /// </summary>
    private static int SecondsToNextLoad(AdsRig rig)
    {
        rig.Network.Calls.Clear();
        var seconds = 0;
        for (; seconds < 100 && !rig.Network.Calls.Contains("Load Rewarded r"); seconds++)
            rig.Host.Frame(1);
        return seconds;
    }
}
