namespace Korva.Tools.Bake.Sounds;

/// <summary>A stereo sound being put together. In a loop, whatever rings past the end comes in at the start.</summary>
internal sealed class Track(float seconds, bool loops = false)
{
    public const int SampleRate = 44100;

    public Vector2[] Frames { get; } = new Vector2[FramesIn(seconds)];

    public static int FramesIn(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Rises smoothly from 0 to 1 as the progress does, and stays there.</summary>
    public static float Ramp(float progress) => 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Clamp(progress, 0, 1));

    /// <summary>Adds a note, placed between left (-1) and right (1).</summary>
    public Track Add(float at, float[] note, float level = 1, float pan = 0)
    {
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        var start = FramesIn(at);
        var count = loops ? note.Length : Math.Min(note.Length, Frames.Length - start);
        for (var i = 0; i < count; i++)
            Frames[(start + i) % Frames.Length] += new Vector2(left, right) * note[i] * level;

        return this;
    }

    /// <summary>Sets the sound in a room whose echo dies away in the given time.</summary>
    public Track InRoom(float decaySeconds, float level)
    {
        var room = new Reverb(decaySeconds);

        // A loop starts in a room that still rings with its end.
        if (loops)
            Array.ForEach(Frames, frame => room.Next(frame));

        foreach (ref var frame in Frames.AsSpan())
            frame += room.Next(frame) * level;

        return this;
    }

    /// <summary>Brings the loudest sample to the given level and, unless the sound loops, fades out its tail.</summary>
    public Track Mastered(float peakDecibels)
    {
        var peak = Frames.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        var gain = MathF.Pow(10, peakDecibels / 20) / peak;
        for (var i = 0; i < Frames.Length; i++)
            Frames[i] *= gain * (loops ? 1 : Ramp((Frames.Length - 1 - i) / (0.25f * Frames.Length)));

        return this;
    }
}
