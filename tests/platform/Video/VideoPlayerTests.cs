/*
 * Plays real MP4 files through the video player and checks its pictures, timing and errors. Encode
 * makes a one-second test clip with ffmpeg, Prepare hands its bytes to a new player through a
 * temporary file, and the host then moves time forward. BottomColour tells which half of the clip
 * is showing. The ffmpeg and ffprobe tools must be installed where a process can be started by
 * name.
 */
using System.Diagnostics;
using Korva.Engine.Storage;
using Korva.Engine.Video;

namespace Korva.Platform.Tests.Video;

public sealed class VideoPlayerTests
{
    // One second at ten frames a second: white above, and below it red and then blue.
    private const string Pictures = "-f lavfi -i color=red:s=16x16:r=10:d=0.5[a];color=blue:s=16x16:r=10:d=0.5[b];" +
        "[a][b]concat,drawbox=y=0:w=16:h=8:c=white:t=fill";

    /// <summary>
    /// The silent source has no end of its own, so -t 1 stops it. The maps put the sound track
    /// before the pictures, and faststart moves the index ahead of the media data.
    /// </summary>
    private const string SoundFirstAndIndexAtFront =
        "-f lavfi -i anullsrc=r=8000:cl=mono -t 1 -map 1:a -map 0:v -c:a aac -c:v mjpeg -movflags +faststart";

    [Theory]
    [InlineData("-c:v mjpeg")]
    [InlineData(SoundFirstAndIndexAtFront)]
    public void A_clip_from_another_encoder_plays_upright_and_on_time_after_its_file_is_gone(string encoding)
    {
        using var host = new TestHost();
        var player = Prepare(host, Encode(host, encoding));
        Assert.Equal((true, 1.0, "red"), (player.IsPrepared, player.Length, BottomColour(player)));

        // Red lasts until 0.5 seconds: 0.48 is still red and 0.52 is blue. The last step goes to
        // 1.02, but the time must stop at the clip's length.
        player.Play();
        host.Advance(0.48f);
        Assert.Equal("red", BottomColour(player));
        host.Advance(0.04f);
        Assert.Equal((true, "blue"), (player.IsPlaying, BottomColour(player)));
        host.Advance(0.5f);

        Assert.Equal((false, 1.0, null), (player.IsPlaying, player.Time, player.Error));
    }

    [Fact]
    public void Every_shipped_clip_is_a_sound_file_and_plays_for_five_seconds()
    {
        using var host = new TestHost();
        var clips = Resources.List("ads").FindAll(path => path.EndsWith(".mp4"));
        Assert.Equal(2, clips.Count);

        foreach (var path in clips)
        {
            const string query = "-show_entries stream=codec_name,duration -of csv=p=0";
            // ffprobe prints a line for each stream, so this single line also shows that the clip
            // has no audio track.
            Assert.Equal("mjpeg,5.000000", Run("ffprobe", query, Resources.PathOf(path)));
            var player = Prepare(host, Resources.ReadBytes(path)!);
            player.Play();
            host.AdvanceUntil(() => !player.IsPlaying);
            Assert.Equal((5.0, null), (player.Time, player.Error));
        }
    }

    [Fact]
    public void Another_codec_is_an_error()
    {
        using var host = new TestHost();

        var player = Prepare(host, Encode(host, "-c:v mpeg4"));
        player.Play();

        Assert.Equal((false, "The video track is not Motion JPEG."), (player.IsPlaying, player.Error));
    }

    [Fact]
    public void No_cut_and_no_damaged_byte_makes_the_player_throw()
    {
        using var host = new TestHost();
        // With the index in front, a cut clip can keep its whole index and lose only pictures,
        // which must still be an error.
        var whole = Encode(host, SoundFirstAndIndexAtFront);

        for (var at = 0; at < whole.Length; at++)
        {
            // Cuts are tried at each 16th length, starting with an empty file, while the inverted
            // byte below is tried at each position.
            if (at % 16 == 0)
                Assert.NotNull(Prepare(host, whole[..at]).Error);

            var player = Prepare(host, [.. whole[..at], (byte)~whole[at], .. whole[(at + 1)..]]);
            player.Play();
            host.Advance(1, frameLength: 0.25f);
            // Damage may go unnoticed or be reported, but the player must end up in one of these
            // two states.
            Assert.True(player.IsPrepared || player.Error is not null);
            player.Object.Destroy();
        }

        Assert.Empty(host.Problems);
    }

    /// <summary>
    /// Call it once for each data folder: ffmpeg is not told to overwrite, and without standard
    /// input it cannot ask, so a second call would fail on the existing file.
    /// </summary>
    private static byte[] Encode(TestHost host, string encoding)
    {
        var path = Path.Combine(host.DataFolder, "encoded.mp4");
        Run("ffmpeg", $"-nostdin {Pictures} {encoding}", path);
        return File.ReadAllBytes(path);
    }

    private static string Run(string tool, string options, string path)
    {
        // Options are split at spaces, so no single option may contain one. The path is passed
        // apart and may.
        var start = new ProcessStartInfo(tool, ["-v", "error", .. options.Split(' '), path]);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        // The output is read before waiting, since a process blocked on a full pipe would never
        // exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.Trim();
    }

    private static VideoPlayer Prepare(TestHost host, byte[] clip)
    {
        var path = Path.Combine(host.DataFolder, "clip.mp4");
        File.WriteAllBytes(path, clip);
        var player = new SceneObject("Video").Add<VideoPlayer>();
        player.Prepare(path);
        // The file goes before any playback, so a player that came back to it later would fail.
        File.Delete(path);
        return player;
    }

    /// <summary>
    /// Looks at the first pixel only, which belongs to the bottom row; an upside-down picture would
    /// give white and so "neither". The wide limits allow for JPEG loss, and a missing texture is
    /// "neither" too.
    /// </summary>
    private static string BottomColour(VideoPlayer player) => player.Texture?.Pixels.ToArray() switch
    {
        [> 200, < 60, < 60, ..] => "red",
        [< 60, < 60, > 200, ..] => "blue",
        _ => "neither",
    };
}
