using System.Globalization;
using static Korva.Tools.Bake.Sounds.Instruments;

namespace Korva.Tools.Bake.Sounds;

/// <summary>
/// The background loop: sixteen slow bars in D major, a celesta tune over a harp, a bass and a pad. The last bar
/// rests on the dominant, so that it leads back into the first.
/// </summary>
internal static class Music
{
    private const float Beat = 60f / 64;
    private const float BarSeconds = 4 * Beat;

    private static readonly Bar[] s_score =
    [
        new("D2", "D3 A3 D4 E4 F#4", "F#5:1.5 E5:0.5 F#5:1 A5:1"),
        new("C#2", "E3 A3 B3 C#4 E4", "E5:4"),
        new("B1", "F#3 A3 B3 D4 F#4", "D5:1.5 C#5:0.5 D5:1 F#5:1"),
        new("G2", "D3 G3 B3 D4 F#4", "B4:4"),
        new("F#2", "D3 A3 D4 E4 F#4", "A4:1 D5:1 F#5:1 A5:1"),
        new("G2", "D3 G3 B3 D4 A4", "B5:1.5 A5:0.5 F#5:2"),
        new("E2", "E3 G3 B3 D4 G4", "G5:1 F#5:1 E5:1 D5:1"),
        new("A2", "E3 A3 B3 E4 A4", "E5:3 F#5:0.5 A5:0.5"),
        new("G2", "G3 B3 D4 F#4 B4", "B5:1.5 A5:0.5 B5:1 D6:1"),
        new("A2", "A3 C#4 E4 F#4 A4", "C#6:1.5 B5:0.5 A5:2"),
        new("F#2", "F#3 A3 C#4 E4 A4", "A5:1.5 F#5:0.5 A5:1 C#6:1"),
        new("B1", "F#3 B3 D4 F#4 A4", "B5:1.5 A5:0.5 F#5:2"),
        new("E2", "E3 G3 B3 D4 F#4", "G5:1.5 F#5:0.5 E5:1 B4:1"),
        new("F#2", "D3 A3 D4 E4 F#4", "D5:1.5 E5:0.5 F#5:1 A5:1"),
        new("G2", "D3 G3 B3 D4 F#4", "F#5:1.5 E5:0.5 D5:2"),
        new("A2", "E3 A3 D4 E4 G4", "E5:4"),
    ];

    /// <summary>Which note of the chord the harp takes on each eighth; odd and even bars answer each other.</summary>
    private static readonly int[][] s_harpFigures = [[0, 1, 2, 3, 4, 3, 2, 1], [0, 2, 1, 3, 4, 2, 3]];

    public static Track Compose()
    {
        var track = new Track(s_score.Length * BarSeconds, loops: true);
        var touch = new Random(1);
        foreach (var (index, bar) in s_score.Index())
        {
            var start = index * BarSeconds;
            var chord = Pitch.AllOf(bar.Chord);
            track.Add(start, Bass(Pitch.Of(bar.Bass), BarSeconds * 1.6f), 0.42f);
            AddPad(track, start, chord);
            AddHarp(track, start, chord, s_harpFigures[index % 2], touch);
            AddMelody(track, start, bar.Melody, touch);
            if (index % 4 == 3)
                AddGlints(track, start + 2.5f * Beat, chord);
        }

        return track.InRoom(3.2f, 0.6f).Mastered(-7);
    }

    private static void AddPad(Track track, float start, float[] chord)
    {
        foreach (var hertz in new[] { chord[0], chord[2], chord[4] })
        {
            track.Add(start, Pad(hertz * 0.9985f, BarSeconds * 1.25f), 0.035f, pan: -0.7f);
            track.Add(start, Pad(hertz * 1.0015f, BarSeconds * 1.25f), 0.035f, pan: 0.7f);
        }
    }

    private static void AddHarp(Track track, float start, float[] chord, int[] figure, Random touch)
    {
        foreach (var (eighth, note) in figure.Index())
        {
            var level = (eighth % 4 == 0 ? 0.3f : 0.22f) * Unevenness(touch);
            var at = start + eighth * Beat / 2 + 0.014f * touch.NextSingle();
            track.Add(at, Harp(chord[note], 2.8f), level, pan: -0.5f + 0.17f * note);
        }
    }

    private static void AddMelody(Track track, float at, string melody, Random touch)
    {
        foreach (var note in melody.Split(' ').Select(text => text.Split(':')))
        {
            var seconds = Beat * float.Parse(note[1], CultureInfo.InvariantCulture);
            var level = (seconds < Beat ? 0.25f : 0.33f) * Unevenness(touch);
            track.Add(at + 0.012f, Celesta(Pitch.Of(note[0]), 1.6f + seconds), level, pan: 0.18f);
            at += seconds;
        }
    }

    /// <summary>Three far-off chimes in the breath between two phrases.</summary>
    private static void AddGlints(Track track, float at, float[] chord)
    {
        for (var i = 0; i < 3; i++)
            track.Add(at + i * Beat / 4, Glass(chord[2 + i] * 4, 2), 0.045f, pan: 0.6f * (i - 1));
    }

    private static float Unevenness(Random touch) => 0.88f + 0.24f * touch.NextSingle();

    /// <summary>A bass note, five chord notes from the bottom up, and the tune as notes with their beats.</summary>
    private sealed record Bar(string Bass, string Chord, string Melody);
}
