/*
 * Checks playback by listening to the mix on a virtual clock and comparing sample values. Each
 * test makes a TestHost first, since the sources it builds play on the current host, then starts a
 * source and reads stereo frames with host.Listen, which also moves playback on. Steady gives a
 * constant level, so one sample tells the gain.
 */
using System.Runtime.CompilerServices;
using Korva.Engine.Audio;
using Korva.Engine.Storage;

namespace Korva.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    private const int Rate = 44100;

    [Fact]
    public void A_clip_ends_on_time_whether_or_not_anyone_listens()
    {
        using var host = new TestHost();
        var source = NewSource(Steady(0.5f));

        source.Play();
        host.Advance(0.5f);
        var heard = host.Listen(1);

        // Half of the clip passed unheard, so only the other 22,050 of its 44,100 frames may
        // sound, give or take two.
        Assert.InRange(heard.Count(frame => frame.X != 0), Rate / 2 - 2, Rate / 2 + 2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_of_another_sample_rate_keeps_its_pitch_and_joins_smoothly()
    {
        using var host = new TestHost();
        // 80 samples at 8,000 Hz are one 100 Hz cycle, or 441 output frames. The 0.2 s heard hold
        // 20 cycles, so a bad seam would stray from the sine.
        var oneCycle = Enumerable.Range(0, 80).Select(i => 0.5f * MathF.Sin(MathF.Tau * i / 80)).ToArray();
        var source = NewSource(new AudioClip("100 Hz", oneCycle, 8000));
        source.Loop = true;

        source.Play();

        foreach (var (i, frame) in host.Listen(0.2f).Index())
            Assert.Equal(0.5f * MathF.Sin(MathF.Tau * 100 * i / Rate), frame.Y, 0.002f);
    }

    [Fact]
    public void A_group_volume_glides_on_a_sound_that_is_playing()
    {
        using var host = new TestHost();
        var source = NewSource(Steady(0.5f));
        source.Group = new AudioMixer("music")["music"];
        source.Play();
        host.Listen(0.1f);

        // A gain of -20 dB is a factor of 0.1, so 0.5 sinks to 0.05; the first frame must still be
        // near 0.5, or the change would click.
        source.Group.Decibels = -20;
        var heard = host.Listen(0.1f);

        Assert.Equal(0.5f, heard[0].X, 0.01f);
        Assert.Equal(0.05f, heard[^1].X, 0.0001f);
    }

    [Fact]
    public void One_shots_add_up_but_never_past_full_scale()
    {
        using var host = new TestHost();
        var source = NewSource(null);
        var levels = new List<float>();

        for (var i = 0; i < 5; i++)
        {
            // Each shot adds 0.5 * 0.5 = 0.25 and outlasts the loop, so the shots overlap. Plain
            // addition would reach 1.25 at the fifth.
            source.PlayOneShot(Steady(0.5f), 0.5f);
            levels.Add(host.Listen(0.05f)[0].X);
        }

        Assert.Equal([0.25f, 0.5f, 0.75f], levels[..3]);
        Assert.InRange(levels[4], levels[3], 1);
    }

    [Fact]
    public void A_paused_app_holds_its_sounds_and_a_destroyed_source_drops_them()
    {
        using var host = new TestHost();
        var source = NewSource(Steady(0.5f));
        source.Play();

        host.Host.SetPaused(true);
        // Two seconds outlast the clip: had it run on unheard, nothing would be left after the
        // pause.
        Assert.All(host.Listen(2), frame => Assert.Equal(Vector2.Zero, frame));
        host.Host.SetPaused(false);
        source.Object.Destroy();

        Assert.Equal(0.5f, host.Listen(TestHost.FrameLength)[0].X);
        Assert.Equal(0, host.Listen(TestHost.FrameLength)[0].X);
    }

    [Fact]
    public void A_source_that_is_switched_off_leaves_no_sound_behind()
    {
        using var host = new TestHost();
        var source = NewSource(Steady(0.5f));
        // A loop never ends by itself, so a sound that outlived its source would be heard below.
        source.Loop = true;
        source.Object.SetActive(false);

        source.Play();
        source.Object.Destroy();

        Assert.All(host.Listen(0.1f), frame => Assert.Equal(Vector2.Zero, frame));
    }

    [Fact]
    public void An_ogg_file_that_claims_an_absurd_length_is_refused()
    {
        using var host = new TestHost();
        var file = File.ReadAllBytes(Resources.PathOf(Resources.List("bundles/audio").First(IsOgg)));
        // Ogg keeps a page's granule position 6 bytes after the start of its OggS mark; the last
        // page's tells a reader the total length.
        BitConverter.TryWriteBytes(file.AsSpan(file.AsSpan().LastIndexOf("OggS"u8) + 6), int.MaxValue);

        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("endless", file));

        static bool IsOgg(string path) => Path.GetExtension(path) == ".ogg";
    }

    [Fact]
    public void A_stereo_wav_is_read_past_the_chunks_it_does_not_know()
    {
        using var host = new TestHost();
        // The LIST chunk stands before the data, so the reader has to skip it by its size.
        byte[] file =
        [
            .. "RIFF\0\0\0\0WAVE"u8,
            .. "fmt "u8, 16, 0, 0, 0, 1, 0, 2, 0, 0x44, 0xAC, 0, 0, 0, 0, 0, 0, 4, 0, 16, 0,
            .. "LIST"u8, 1, 0, 0, 0, 7, 0,
            .. "data"u8, 8, 0, 0, 0, 0, 0x40, 0, 0xC0, 0, 0x20, 0, 0,
        ];

        NewSource(AudioClip.Decode("two frames", file)).Play();

        Assert.Equal([new(0.5f, -0.5f), new(0.25f, 0), Vector2.Zero], host.Listen(0.1f)[..3]);
    }

    [Fact]
    public void A_clip_decoded_whole_plays_without_reading_its_samples_again()
    {
        using var host = new TestHost();
        float[] samples = [.. Enumerable.Repeat(0.5f, Rate)];
        var clip = new AudioClip("one second", samples, Rate);

        clip.DecodeWhole();
        samples.AsSpan().Clear();
        NewSource(clip).Play();

        Assert.Equal(0.5f, host.Listen(0.1f)[0].X, 0.0001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_short_clip_lets_go_of_its_file_once_all_of_it_is_decoded(bool decodedAhead)
    {
        using var host = new TestHost();
        var (clip, file) = ClipOfAnOggFile();

        if (decodedAhead)
            clip.DecodeWhole();
        NewSource(clip).Play();
        var heard = host.Listen(clip.Length);
        // The clip is used again below, so the array can be gone only if the clip itself dropped
        // it. The second playing then relies on the decoded samples.
        GC.Collect();

        Assert.False(file.IsAlive);
        Assert.Contains(heard, frame => frame != Vector2.Zero);
        NewSource(clip).Play();
        Assert.Equal(heard, host.Listen(clip.Length));
    }

    [Fact]
    public void A_clip_that_fails_to_be_decoded_ahead_says_so_once_and_is_decoded_as_it_plays()
    {
        using var host = new TestHost();
        var file = File.ReadAllBytes(Resources.PathOf(Resources.List("bundles/audio").First(IsOgg)));
        var clip = AudioClip.Decode("spoiled", file);
        var codecName = file[29];

        // Spoiled only after Decode accepted the file, and in the array the clip still reads, so
        // that DecodeWhole fails; with the byte back, decoding during play succeeds.
        file[29] = 0;
        clip.DecodeWhole();
        file[29] = codecName;
        NewSource(clip).Play();

        Assert.Contains(host.Listen(clip.Length), frame => frame != Vector2.Zero);
        Assert.Contains("spoiled", Assert.Single(host.Problems));
    }

    [Theory]
    [InlineData("")]
    [InlineData("RIFF....WAVEfmt ")]
    [InlineData("OggS and nothing that could follow it in a real file")]
    public void A_file_that_is_no_sound_is_refused(string text) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("bad", System.Text.Encoding.ASCII.GetBytes(text)));

    /// <summary>
    /// Not inlined, or a leftover local in the caller could keep the array alive through GC.Collect
    /// and fail the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (AudioClip Clip, WeakReference File) ClipOfAnOggFile()
    {
        var file = File.ReadAllBytes(Resources.PathOf(Resources.List("bundles/audio").First(IsOgg)));
        return (AudioClip.Decode("short", file), new WeakReference(file));
    }

    private static bool IsOgg(string path) => Path.GetExtension(path) == ".ogg";

    private static AudioClip Steady(float level) => new("one second", [.. Enumerable.Repeat(level, Rate)], Rate);

    private static AudioSource NewSource(AudioClip? clip) =>
        new SceneObject("source").Add(new AudioSource { Clip = clip });
}
