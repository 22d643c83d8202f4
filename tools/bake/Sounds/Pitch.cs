namespace Korva.Tools.Bake.Sounds;

/// <summary>Turns note names such as "A4" or "F#5" into frequencies.</summary>
internal static class Pitch
{
    private const string Semitones = "C D EF G A B";

    public static float Of(string note)
    {
        var semitone = Semitones.IndexOf(note[0]) + (note[1] == '#' ? 1 : 0);
        var octave = note[^1] - '0';
        return 440 * MathF.Pow(2, octave - 4 + (semitone - 9) / 12f);
    }

    public static float[] AllOf(string notes) => [.. notes.Split(' ').Select(Of)];
}
