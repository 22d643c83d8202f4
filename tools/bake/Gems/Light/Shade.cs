namespace Korva.Tools.Bake.Gems.Light;

/// <summary>The light at one point of a cut, before any stone lends it a colour.</summary>
/// <param name="Tone">From the stone's deepest colour at 0, through its body colour at 0.5, to its palest at 1.</param>
/// <param name="Gloss">White light mirrored by the surface.</param>
/// <param name="Fire">The spectral colour split off inside; its channels add up to about 0.</param>
/// <param name="Coverage">The share of the point that the stone covers.</param>
internal readonly record struct Shade(float Tone, float Gloss, Vector3 Fire, float Coverage)
{
    public static Shade operator +(Shade a, Shade b) =>
        new(a.Tone + b.Tone, a.Gloss + b.Gloss, a.Fire + b.Fire, a.Coverage + b.Coverage);

    /// <summary>Turns a sum of samples into their mean. Samples beside the stone only thin its coverage.</summary>
    public Shade Mean(int samples) =>
        Coverage == 0 ? default : new(Tone / Coverage, Gloss / Coverage, Fire / Coverage, Coverage / samples);
}
