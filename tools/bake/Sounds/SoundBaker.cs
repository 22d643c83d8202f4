/*
 * Turns the sound effects and the music into Ogg clips, one file for each. Bake has all the tracks
 * composed before the first is encoded. Encode then starts one oggenc for each track and pipes to
 * it the 16-bit samples that ToPcm makes.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Korva.Tools.Bake.Sounds;

/// <summary>Writes the clips of the audio bundle as Ogg Vorbis. Needs oggenc, from the package vorbis-tools.</summary>
internal static class SoundBaker
{
    public static void Bake(string contentFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(contentFolder, "bundles", "audio", "clips")).FullName;
        foreach (var (name, track) in SoundEffects.All().Append(("music", Music.Compose())))
            Encode(track, Path.Combine(folder, name + ".ogg"));
    }

    private static void Encode(Track track, string path)
    {
        // With a fixed serial number, baking again gives the same bytes.
        string[] arguments =
            ["--quiet", "--raw", $"--raw-rate={Track.SampleRate}", "--quality=4", "--serial=1", "-o", path, "-"];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })
            ?? throw new IOException("oggenc did not start.");
        // Closing the stream tells oggenc that the sound is over. Left open, it would keep both
        // sides waiting, oggenc for samples and WaitForExit for oggenc.
        using (var input = encoder.StandardInput.BaseStream)
            input.Write(MemoryMarshal.AsBytes(ToPcm(track).AsSpan()));

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {path}.");
    }

    /// <summary>
    /// Left and right samples alternate, as raw stereo needs. A peak of -13 dB is 0.2239 of full
    /// scale and becomes about 7336.
    /// </summary>
    private static short[] ToPcm(Track track) => Array.ConvertAll(
        MemoryMarshal.Cast<Vector2, float>(track.Frames.AsSpan()).ToArray(),
        sample => (short)MathF.Round(sample * short.MaxValue));
}
