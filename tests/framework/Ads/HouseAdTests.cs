/*
 * Tests the ads that play from the game's own catalogue when the mediation has nothing in stock,
 * and the links they open. The rig starts here without stock, so a rewarded request falls through
 * to a video with a five-second countdown. Where a test needs its own catalogue, it is put in
 * place before Start, which reads it. The failure cases keep one rule: a broken video, cache or
 * catalogue still grants the reward and gives the game back, and the problem is logged.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Korva.Ad;
using Korva.Engine.Device;
using Korva.Engine.Storage;
using Korva.Social;

namespace Korva.Framework.Tests.Ads;

public sealed class HouseAdTests
{
    private const string CataloguePath = "ads/KorvaAds.json";

    [Fact]
    public void A_house_ad_counts_down_from_memory_and_then_grants_the_reward()
    {
        using var rig = new AdsRig().Start();
        var countdown = new List<string>();

        rig.Request(then: () => rig.Events.Add("callback"));
        rig.Host.Frame();
        rig.AssertGameIsHeld();
        Assert.Empty(Directory.GetFiles(Folders.Cache));
        var picture = AdsRig.View!.VideoPlayer.Texture!;
        // Ends when the view is gone, or after 310 frames if the ad gets stuck. The label is read
        // once a frame, so a number repeats until Distinct reduces the list to six.
        for (var frame = 0; frame < 310 && AdsRig.View is { } view; frame++, rig.Host.Frame())
            countdown.Add(view.TimerLabel.Text);

        rig.AssertEndedWith(true);
        Assert.Equal(["5", "4", "3", "2", "1", "0"], countdown.Distinct());
        Assert.Equal(["will_display_korva_ad", "callback", "did_display_korva_ad"], rig.Events.Select(NameOf));
        Assert.Matches(@" ad_format=Rewarded ad_korva_id=\w+_title.mp4 placement=undo$", rig.Events[2]);
        Assert.True(picture.IsDisposed);
        Assert.Empty(rig.Host.Problems);
    }

    [Fact]
    public void A_tap_opens_the_promoted_game_once_but_not_the_click_that_started_the_ad()
    {
        using var rig = new AdsRig();
        rig.Host.Variables["LUMIVA_DEEP_LINK_URL"] = "https://links.example/";
        Offer("tovimo_title.mp4");
        rig.Start();

        // This click on the rig's button requests the ad. It must not also count as a tap on the
        // ad, so no link is open a second later.
        Host.Current.Pointer.Press(Vector2.Zero);
        Host.Current.Pointer.Release(Vector2.Zero);
        rig.Host.Advance(1);
        Assert.Empty(rig.Host.Links.Opened);
        // Six taps at 0.3 seconds take 1.8, which with the second before and the 2.3 after makes
        // 5.1 seconds, just past the countdown.
        for (var tap = 0; tap < 6; tap++)
        {
            rig.Host.Click(new Vector2(-190, 410));
            rig.Host.Advance(0.3f);
        }
        rig.Host.Advance(2.3f);

        rig.AssertEndedWith(true);
        Assert.Equal(
            "https://links.example/tovimo/open_any_action?context=korva_ad&platform=android&china=0" +
            $"&advertising_id={Guid.Empty}&origin=lumiva",
            Assert.Single(rig.Host.Links.Opened));
        Assert.Equal(
            "click_korva_ad ad_format=Rewarded ad_korva_id=tovimo_title.mp4 placement=undo",
            Assert.Single(rig.Events, logged => logged.StartsWith("click_korva_ad", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("damaged halfway")]
    public void A_video_that_cannot_be_played_still_earns_the_reward(string fault)
    {
        using var rig = new AdsRig();
        var whole = Resources.ReadBytes("ads/Rewarded/tovimo/tovimo_title.mp4")!;
        var half = whole.Length / 2;
        // Missing gives null, so no file is written and the path leads nowhere. Garbage is 8,000
        // bytes from inside the file, without its beginning. Damaged halfway keeps the full length
        // but has zeros in the 100,000 bytes after the middle.
        byte[]? clip = fault switch
        {
            "empty" => [],
            "garbage" => whole[1000..9000],
            "truncated" => whole[..half],
            "damaged halfway" => [.. whole[..half], .. new byte[100_000], .. whole[(half + 100_000)..]],
            _ => null,
        };
        var path = Path.Combine(rig.Host.DataFolder, "clip.mp4");
        if (clip is not null)
            File.WriteAllBytes(path, clip);
        Offer(path);

        rig.Start().Request();
        // Shorter than the five-second countdown, so the fault itself has to end the ad.
        rig.Host.Advance(2);

        rig.AssertEndedWith(true);
        Assert.StartsWith("Failed to load video: ", Assert.Single(rig.Host.Problems));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_still_earns_the_reward()
    {
        using var rig = new AdsRig().Start();
        // A file under the folder's name keeps the folder from being created. It is written before
        // the request, because once the folder exists this write would throw.
        File.WriteAllText(Folders.Cache, "a file where the folder should be");

        rig.Request();

        rig.AssertEndedWith(true);
        Assert.Collection(
            rig.Host.Problems,
            told => Assert.StartsWith("Cannot save in", told),
            error => Assert.StartsWith("Unable to write temporary file to disk.", error));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("[{")]
    [InlineData("null")]
    [InlineData("[null]")]
    [InlineData("""[{"AdId":"a","Tags":["DEFAULT"],"DeepLinkAppID":"tovimo"}]""")]
    [InlineData("""[{"AdId":"a","Tags":null,"DeepLinkAppID":"tovimo","AdFormat":"Rewarded"}]""")]
    [InlineData("""[{"AdId":"a","Tags":["DEFAULT"],"DeepLinkAppID":"other","AdFormat":"Rewarded"}]""")]
    public void A_bad_catalogue_counts_as_empty_and_having_no_ad_earns_the_reward(string? catalogue)
    {
        using var rig = new AdsRig();
        Resources.Provide(CataloguePath, () => catalogue);

        rig.Start();
        // Only a catalogue that is absent altogether stops the initialisation. Broken text, a null
        // entry, a missing format, null tags or an unknown app still let it finish, with no ad to
        // offer.
        Assert.Equal(catalogue is not null, AdController.IsInitialised);
        Assert.StartsWith("KorvaAds database", Assert.Single(rig.Host.Problems));
        rig.Request();

        rig.AssertEndedWith(true);
    }

    [Fact]
    public void A_view_that_is_destroyed_from_outside_ends_its_request()
    {
        using var rig = new AdsRig().Start();
        rig.Request();
        rig.Host.Advance(1);

        AdsRig.View!.Object.Destroy();

        rig.AssertEndedWith(true);
    }

    [Fact]
    public void Tags_decide_the_random_choice_but_not_the_one_by_id()
    {
        using var rig = new AdsRig();
        Offer("seasonal", tag: "WINTER");
        rig.Start();
        var ads = AdController.Instance;

        // The tag in force at the start is DEFAULT, so the WINTER ad is not drawn, though its id
        // finds it. One shared tag is then enough, but the format must match as well.
        Assert.Null(ads.GetRandomKorvaAds(AdFormat.Rewarded));
        Assert.NotNull(ads.GetKorvaAdsById(AdFormat.Rewarded, "seasonal"));
        ads.SetAdTags(["SUMMER", "WINTER"]);
        Assert.NotNull(ads.GetRandomKorvaAds(AdFormat.Rewarded));
        Assert.Null(ads.GetRandomKorvaAds(AdFormat.Interstitial));
        ads.SetDefaultAdTags();
        AdController.KorvaTagFilterEnabled = false;
        Assert.NotNull(ads.GetRandomKorvaAds(AdFormat.Rewarded));
    }

    [Fact]
    public void Links_are_escaped_and_open_nothing_without_their_setting()
    {
        using var host = new TestHost();
        DeepLink.OpenUrl(DeepLink.AppID.pellar, "a", "b");
        KorvaSocial.OpenQuentaApp();
        host.Variables["LUMIVA_DEEP_LINK_URL"] = "https://links.example";
        host.Variables["LUMIVA_STORE_URL"] = "https://store.example/details";

        // The first two calls had no address and opened nothing, so the list below holds just
        // these two links. The slash and question mark in the action become %2F and %3F, and so
        // cannot split the path or start the query early.
        DeepLink.OpenUrl(DeepLink.AppID.pellar, "a/b?", "x&y=#");
        KorvaSocial.OpenQuentaApp();

        Assert.Collection(
            host.Links.Opened,
            link => Assert.StartsWith("https://links.example/pellar/a%2Fb%3F?context=x%26y%3D%23&platform=", link),
            link => Assert.Equal("https://store.example/details?id=com.korva.quenta", link));
        Assert.Empty(host.Problems);
    }

    [Theory]
    [InlineData(DeviceKind.Phone, "tovimo_title.mp4")]
    [InlineData(DeviceKind.Tablet, "pellar_title.mp4")]
    public void The_picture_fits_the_screen_below_the_countdown(DeviceKind device, string adId)
    {
        using var rig = new AdsRig(device).Start();

        AdController.Instance.ShowKorvaRewardedAd(adId);
        rig.Host.Advance(1.6f);

        var view = AdsRig.View!;
        var (picture, screen) = (view.Picture.RectTransform.WorldRect, Screen.Current.WorldRect);
        Assert.Equal(9 / 16f, picture.Size.X / picture.Size.Y, tolerance: 0.001f);
        Assert.InRange(picture.Size.X, 0.75f * screen.Size.X, screen.Size.X + 0.01f);
        // Y points up, so the picture's top lies at least 50 units under the screen's top edge,
        // less a margin of 0.01 for rounding.
        Assert.InRange(picture.Max.Y, 0, screen.Max.Y - 49.99f);
        Assert.Equal(screen.Max.Y - 15, view.Timer.WorldRect.Max.Y);
        rig.Host.Screenshot($"house-ad-{device}".ToLowerInvariant(), density: 1.5f);
        Assert.Empty(rig.Host.Problems);
    }

    private static string NameOf(string loggedEvent) => loggedEvent.Split(' ')[0];

    /// <summary>
    /// Replaces the catalogue with a single rewarded ad, whose id may also be the path of a video
    /// file. Call it before Start.
    /// </summary>
    private static void Offer(string adId, string tag = "DEFAULT") => Resources.Provide(
        CataloguePath,
        () => new JsonArray(new JsonObject
        {
            ["AdId"] = adId,
            ["Tags"] = new JsonArray(tag),
            ["DeepLinkAppID"] = "tovimo",
            ["AdFormat"] = "Rewarded",
        }).ToJsonString());
}
