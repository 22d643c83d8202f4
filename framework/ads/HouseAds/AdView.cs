using System.Globalization;
using Korva.Engine.Net;
using Korva.Engine.Services;
using Korva.Engine.Storage;
using Korva.Engine.Text;
using Korva.Engine.Timing;
using Korva.Engine.UI;
using Korva.Engine.Video;
using Korva.Loc;
using Korva.Social;
using Korva.UI;
using Korva.Utility;

namespace Korva.Ad;

/// <summary>
/// Plays one house ad under a countdown. A tap anywhere opens the promoted game. However the video fails, the ad
/// ends, and says so once; a video of the game's own that failed is told to the player once for the run, by its name,
/// and is not tried again.
/// </summary>
public sealed partial class AdView : UIView
{
    private const float VideoTopMargin = 50;
    private const float TimerTopMargin = 15;

    private int _secondsShown = -1;
    private string? _clipPath;

    /// <summary>How far playback has come.</summary>
    public enum VIDEO_STATE
    {
        NONE,
        START,
        PLAYING,
        COMPLETED,
    }

    public event Action? OnAdVideoHidden;

    /// <summary>Never raised: the view answers a tap itself.</summary>
    public event Action? OnClick
    {
        add { }
        remove { }
    }

    public required RectTransform VideoContainer { get; init; }
    public required RawImage Picture { get; init; }
    public required RectTransform Timer { get; init; }
    public required Image TimerRing { get; init; }
    public required Label TimerLabel { get; init; }
    public required VideoPlayer VideoPlayer { get; init; }
    public required TouchDetector TouchDetector { get; init; }

    public VIDEO_STATE VideoState { get; private set; }

    private static string TempPath => Path.Combine(Folders.Cache, "tmp_korva_ads.mp4");

    public static void OpenAdLink(string link) => Links.Open(link);

    public static IEnumerable<Wait> Upload(string link)
    {
        HttpResponse? response = null;
        Http.Send(new HttpRequest(link), finished => response = finished);
        while (response is null)
            yield return Wait.NextFrame;

        if (response.IsSuccess)
            EngineLog.Info($":\nReceived: {OutsideText.Quote(response.Text)}");
        else if (response.Outcome == HttpOutcome.Answered)
            EngineLog.Error($": HTTP Error: {OutsideText.Quote(response.ErrorText)}");
        else
            EngineLog.Error($": Error: {OutsideText.Quote(response.ErrorText)}");
    }

    public void Ping(string link) => this.StartRoutine(Upload(link));

    public override void SetLayout()
    {
        base.SetLayout();
        var safeArea = DeviceUtility.SafeAreaInset;
        VideoContainer.Stretch(new Insets(0, safeArea.Bottom, 0, safeArea.Top + VideoTopMargin));
        Timer.SetTopMargin(safeArea.Top + TimerTopMargin);
        if (AdController.TimerFontStyle is { Length: > 0 } style)
            TimerLabel.SetFontStyle(style);
        FitPicture();
    }

    public void PlayKorvaAd(KorvaAdsData adData, string? placement)
    {
        var startTime = Clock.UnscaledTime;
        TouchDetector.Set(() =>
        {
            // So early a touch belongs to the click, or the double click, that asked for this ad.
            if (Clock.UnscaledTime - startTime < DoubleClickGuard.DefaultSeconds)
                return;

            // One showing sends the player on once, however often the tap comes while the link opens.
            TouchDetector.Stop();
            AdController.LogKorvaAdEvent("click_korva_ad", adData, placement);
            DeepLink.OpenUrl(adData.DeepLinkAppID, "open_any_action", "korva_ad");
        });
        this.StartRoutine(LoadVideoClip(adData.LocalURL()));
    }

    /// <summary>A routine that plays the clip from a temporary copy, which is gone before the first picture.</summary>
    public IEnumerable<Wait> LoadVideoClip(string url)
    {
        // The frame that asked for the ad has had work enough.
        yield return Wait.NextFrame;

        _clipPath = url;
        if (!DamagedContent.IsKnown(url) && ReadClip(url) is { } clip && WriteTempFile(clip))
            VideoPlayer.Prepare(TempPath);
        DeleteTempFile();

        if (VideoPlayer.IsPrepared)
            PlayVideo();
        else
            OnAdEnd();
    }

    public void PlayVideo()
    {
        VideoPlayer.Play();
        VideoState = VIDEO_STATE.START;
        FitPicture();
        Timer.Object.SetActive(true);
        UpdateTimer();
    }

    public void UpdateTimer()
    {
        var left = VideoPlayer.Length - VideoPlayer.Time;
        TimerRing.FillAmount = left > 0 ? (float)(left / VideoPlayer.Length) : 0;
        if ((int)left == _secondsShown)
            return;

        _secondsShown = (int)left;
        TimerLabel.Text = _secondsShown.ToString(CultureInfo.InvariantCulture);
    }

    public void OnAdEnd()
    {
        if (VideoState == VIDEO_STATE.COMPLETED)
            return;

        VideoState = VIDEO_STATE.COMPLETED;
        if (VideoPlayer.Error is { } error)
            ReportFailure(error);
        OnAdVideoHidden?.Invoke();
        TouchDetector.Stop();
    }

    protected override void OnUpdate()
    {
        if (VideoState is VIDEO_STATE.NONE or VIDEO_STATE.COMPLETED)
            return;

        VideoState = VIDEO_STATE.PLAYING;
        UpdateTimer();
        if (!VideoPlayer.IsPlaying)
            OnAdEnd();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        OnAdEnd();
    }

    private static void ReportLoadFailure(string reason) => EngineLog.Error($"Failed to load video: {reason}");

    /// <summary>Tells the player of a damaged video of the game's own; of any other, says why it failed.</summary>
    private void ReportFailure(string reason)
    {
        if (_clipPath is null || !DamagedContent.Report(_clipPath, "cannot be played"))
            ReportLoadFailure(reason);
    }

    private byte[]? ReadClip(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error)
        {
            ReportFailure(error.Message);
            return null;
        }
    }

    private static bool WriteTempFile(byte[] clip)
    {
        try
        {
            using var file = OwnerFiles.Create(TempPath);
            file.Write(clip);
            Folders.Health.Succeeded(TempPath);
            return true;
        }
        catch (Exception error) when (OwnerFiles.IsFileError(error))
        {
            Folders.Health.Failed(TempPath, error);
            EngineLog.Error("Unable to write temporary file to disk. Unable to play KorvaAds.");
            return false;
        }
    }

    private static void DeleteTempFile()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception error) when (OwnerFiles.IsFileError(error))
        {
            // The next ad writes over whatever is left.
        }
    }

    private void FitPicture()
    {
        if (VideoPlayer.Texture is not { } texture)
            return;

        var scale = VideoContainer.Rect.Size / texture.Size;
        Picture.RectTransform.Resize(texture.Size * MathF.Min(scale.X, scale.Y));
        Picture.Texture = texture;
        Picture.Enabled = true;
    }
}
