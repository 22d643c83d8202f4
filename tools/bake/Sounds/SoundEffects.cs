/*
 * Builds the short clips by layering instrument notes on tracks and pairs each track with its clip
 * name. A recipe makes an empty track, adds notes by hand or through Run, then calls InRoom and
 * last Mastered. That order matters: the room answers only what is already in the track, and
 * mastering scales and fades the echo along with the notes. Since Mastered fixes the final peak,
 * the levels given to notes set only their balance within a clip.
 */
using static Korva.Tools.Bake.Sounds.Instruments;

namespace Korva.Tools.Bake.Sounds;

/// <summary>The short sounds. They keep to the pentatonic scale of the music's key, so that they never jar.</summary>
internal static class SoundEffects
{
    /// <summary>
    /// Completion(step) reads the notes at step - 1, step and step + 1, so these 14 notes give
    /// steps 1 to 12. Adding a note here adds a clip.
    /// </summary>
    private static readonly float[] s_completionScale = Pitch.AllOf("D4 E4 F#4 A4 B4 D5 E5 F#5 A5 B5 D6 E6 F#6 A6");

    /// <summary>Every effect with the name of its clip.</summary>
    public static IEnumerable<(string Name, Track Track)> All() =>
    [
        ("tick", Tick()),
        ("tick_on", TwoTaps("A5", "D6")),
        ("tick_off", TwoTaps("A5", "D5")),
        ("oblong", Oblong()),
        ("finger_click", new Track(0.12f).Add(0, Bubble(900, 590, 0.07f)).Mastered(-17)),
        ("popup_on", Popup(Air(350, 1300, 0.26f), "D5 A5")),
        ("popup_off", Popup(Air(1100, 300, 0.24f), "F#5 D5")),
        ("swoosh_short", new Track(0.4f).Add(0, Air(380, 1700, 0.28f)).InRoom(0.4f, 0.3f).Mastered(-16)),
        ("swoosh_tinkle", SwooshTinkle()),
        ("congrats", Congrats()),
        ("booster_undo", BoosterUndo()),
        ("wrong_stack", WrongStack()),
        ("stack_shake", StackShake()),
        .. Pitch.AllOf("A5 B5 D6 E6 F#6").Select((hertz, i) => ($"gem_collision_{i + 1}", GemCollision(hertz))),
        .. Enumerable.Range(1, s_completionScale.Length - 2)
            .Select(step => ($"stack_completed_{step}", Completion(step))),
    ];

    /// <summary>
    /// The pebble sounds an octave above the mallet at a fifth of its level, so it colours the tap
    /// without being heard as a second note.
    /// </summary>
    private static Track Tick() => new Track(0.14f)
        .Add(0, Mallet(Pitch.Of("A5"), 0.08f))
        .Add(0, Pebble(Pitch.Of("A6"), 0.03f), 0.2f)
        .InRoom(0.2f, 0.15f).Mastered(-13);

    /// <summary>
    /// The second tap comes 0.06 s after the first and at a higher level, so the ear follows the
    /// direction: A5 up to D6 for on, A5 down to D5 for off.
    /// </summary>
    private static Track TwoTaps(string first, string second) => new Track(0.32f)
        .Add(0, Mallet(Pitch.Of(first), 0.09f), 0.7f)
        .Add(0.06f, Mallet(Pitch.Of(second), 0.2f))
        .InRoom(0.3f, 0.2f).Mastered(-13);

    private static Track Oblong() => new Track(0.3f)
        .Add(0, Bubble(300, Pitch.Of("D5"), 0.13f))
        .Add(0.015f, Glass(Pitch.Of("D6"), 0.2f), 0.2f)
        .InRoom(0.3f, 0.2f).Mastered(-11);

    /// <summary>
    /// The order of the notes tells opening from closing, since Run plays them as given, here at
    /// 0.05 s and 0.12 s.
    /// </summary>
    private static Track Popup(float[] air, string notes) => new Track(0.8f)
        .Add(0, air, 0.9f)
        .Run(0.05f, 0.07f, Pitch.AllOf(notes), hertz => Celesta(hertz, 0.45f), 0.5f)
        .InRoom(0.7f, 0.3f).Mastered(-14);

    private static Track SwooshTinkle() => new Track(1.5f)
        .Add(0, Air(400, 2000, 0.45f))
        .Run(0.12f, 0.055f, Pitch.AllOf("A5 D6 B5 E6 F#6 A6"), hertz => Glass(hertz, 0.7f), 0.35f)
        .InRoom(1.2f, 0.45f).Mastered(-11);

    /// <summary>
    /// Four rising notes lead to a chord at 0.42 s, whose notes start only 12 ms apart and so sound
    /// strummed. Glass joins it at 0.44 s, and a faint sparkle runs from 0.75 s to its last note at
    /// 1.2 s.
    /// </summary>
    private static Track Congrats() => new Track(3.2f)
        .Run(0, 0.085f, Pitch.AllOf("A4 D5 F#5 A5"), hertz => Celesta(hertz, 0.9f), 0.6f)
        .Run(0.42f, 0.012f, Pitch.AllOf("D3 A3 D4 F#4 A4"), hertz => Harp(hertz, 2.4f), 0.3f)
        .Run(0.44f, 0.02f, Pitch.AllOf("F#5 A5 D6"), hertz => Glass(hertz, 2.2f), 0.42f)
        .Run(0.75f, 0.09f, Pitch.AllOf("E6 F#6 A6 F#6 B6 A6"), hertz => Glass(hertz, 0.9f), 0.12f)
        .InRoom(2, 0.5f).Mastered(-6);

    private static Track BoosterUndo() => new Track(0.85f)
        .Add(0, Air(1600, 380, 0.3f), 0.7f)
        .Run(0.01f, 0.05f, Pitch.AllOf("D6 A5 F#5 D5"), hertz => Glass(hertz, 0.35f), 0.45f)
        .InRoom(0.7f, 0.3f).Mastered(-11);

    // Also heard whenever the player just puts gems back, so it is a murmur rather than a buzzer.
    private static Track WrongStack() => new Track(0.45f)
        .Add(0, Mallet(Pitch.Of("E4"), 0.16f), 0.8f)
        .Add(0.09f, Mallet(Pitch.Of("B3"), 0.28f))
        .InRoom(0.35f, 0.2f).Mastered(-13);

    /// <summary>
    /// Eight pebbles start 34 ms apart, the last at 0.238 s, and zigzag in pitch so that they
    /// rattle rather than form a tune.
    /// </summary>
    private static Track StackShake() => new Track(0.7f)
        .Add(0, Air(600, 1800, 0.32f), 0.4f)
        .Run(0, 0.034f, Pitch.AllOf("A5 D6 B5 E6 D6 F#6 E6 A6"), hertz => Pebble(hertz, 0.14f), 0.5f)
        .InRoom(0.5f, 0.3f).Mastered(-15);

    /// <summary>
    /// The same pebble returns 38 ms later at 0.14 of the level, like a small bounce. Only the
    /// pitch differs between the numbered clips.
    /// </summary>
    private static Track GemCollision(float hertz) => new Track(0.34f)
        .Add(0, Pebble(hertz, 0.2f))
        .Add(0, Bubble(420, 260, 0.04f), 0.3f)
        .Add(0.038f, Pebble(hertz, 0.1f), 0.14f)
        .InRoom(0.35f, 0.22f).Mastered(-13);

    /// <summary>Two quick notes that climb to a ringing third, which is one step higher for each step.</summary>
    private static Track Completion(int step)
    {
        // Step 1 plays D4 and E4 and rings on F#4; step 12 plays E6 and F#6 and rings on A6.
        var top = s_completionScale[step + 1];
        // The third note falls at 0.11 s, two intervals of 0.055 s, so it keeps the rhythm of the
        // first two. It is doubled an octave below and, later and fainter, an octave above. The
        // peak drops as the pitch climbs, from -8.25 dB at step 1 to -11 dB at step 12.
        return new Track(1.7f)
            .Run(0, 0.055f, s_completionScale[(step - 1)..(step + 1)], hertz => Celesta(hertz, 0.3f), 0.4f)
            .Add(0.11f, Glass(top, 1.4f))
            .Add(0.11f, Celesta(top / 2, 1), 0.35f)
            .Add(0.2f, Glass(top * 2, 0.8f), 0.1f, pan: 0.4f)
            .InRoom(1.4f, 0.35f).Mastered(-8 - 0.25f * step);
    }

    /// <summary>Adds notes one after another, spread from left to right.</summary>
    private static Track Run(
        this Track track, float at, float interval, float[] pitches, Func<float, float[]> instrument, float level)
    {
        // Each note sits in the middle of its share of the width, so the spread is even about the
        // centre. Four notes get pans of about -0.26, -0.09, 0.09 and 0.26, and a single note gets
        // 0.
        foreach (var (i, hertz) in pitches.Index())
            track.Add(at + i * interval, instrument(hertz), level, pan: 0.7f * ((i + 0.5f) / pitches.Length - 0.5f));

        return track;
    }
}
