using Korva.Engine.Rendering;
using Korva.Engine.Storage;
using Korva.Engine.Timing;

namespace Korva.Engine.Video;

/// <summary>
/// Plays the Motion-JPEG track of an MP4 file into a texture, once and without sound. It runs on unscaled time,
/// skips frames rather than fall behind, and stands still while the game is paused.
/// </summary>
public sealed class VideoPlayer : Component
{
    // After a stall the clip goes on from where it was.
    private const float LongestStep = 1 / 3f;

    private readonly FrameDecoder _decoder = new();
    private VideoFrame[] _frames = [];
    private int _shown;

    public bool IsPrepared => _frames.Length > 0;
    public bool IsPlaying { get; private set; }

    /// <summary>Why the clip could not be prepared or played to its end; null when nothing went wrong.</summary>
    public string? Error { get; private set; }

    /// <summary>The clip's length in seconds.</summary>
    public double Length => IsPrepared ? _frames[^1].EndTime : 0;

    public double Time { get; private set; }

    /// <summary>The current picture, from the moment the clip is prepared.</summary>
    public Texture? Texture => _decoder.Texture;

    /// <summary>Reads the whole file, which may be deleted afterwards, and shows its first picture.</summary>
    public void Prepare(string path)
    {
        _decoder.Dispose();
        (_frames, IsPlaying, Error, Time) = ([], false, null, 0);
        try
        {
            var frames = Mp4Reader.ReadFrames(File.ReadAllBytes(path));
            _decoder.Decode(frames[0].Picture.Span);
            (_frames, _shown) = (frames, 0);
        }
        catch (Exception error) when (error is InvalidDataException || OwnerFiles.IsFileError(error))
        {
            Error = error.Message;
        }
    }

    public void Play() => IsPlaying = IsPrepared && Time < Length;

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || Host.Current.IsPaused)
            return;

        Time = Math.Min(Time + MathF.Min(Clock.UnscaledDeltaTime, LongestStep), Length);
        IsPlaying = Time < Length;

        var due = _shown;
        while (due < _frames.Length - 1 && _frames[due].EndTime <= Time)
            due++;
        if (due != _shown)
            Show(due);
    }

    protected internal override void OnDestroyed() => _decoder.Dispose();

    private void Show(int index)
    {
        _shown = index;
        try
        {
            _decoder.Decode(_frames[index].Picture.Span);
        }
        catch (InvalidDataException error)
        {
            (IsPlaying, Error) = (false, error.Message);
        }
    }
}
