namespace Korva.Tools.Bake.Gems.Light;

/// <summary>
/// The colours that a stone takes from shadow to highlight. A long way through the stone absorbs its weak channels
/// first, so the shadows grow richer instead of greyer.
/// </summary>
internal sealed class Pigment
{
    private readonly Vector3[] _ramp;
    private readonly float _fire;

    public Pigment(uint rgb)
    {
        var body = new Vector3(rgb >> 16, (rgb >> 8) & 0xFF, rgb & 0xFF) / 255;
        var peak = MathF.Max(body.X, MathF.Max(body.Y, body.Z));
        var hue = body / peak;
        var light = Vector3.Lerp(Vector3.One - (Vector3.One - body) * (Vector3.One - body), Vector3.One, 0.2f);
        _ramp = [body * hue * hue * 0.36f, body * hue * 0.72f, body, light, Vector3.Lerp(light, Vector3.One, 0.66f)];

        // Fire shows best in a colourless stone.
        _fire = 0.2f + 0.3f * MathF.Min(body.X, MathF.Min(body.Y, body.Z));
    }

    public Vector3 At(float tone)
    {
        var along = Math.Clamp(tone, 0, 1) * (_ramp.Length - 1);
        var stop = Math.Min((int)along, _ramp.Length - 2);
        return Vector3.Lerp(_ramp[stop], _ramp[stop + 1], along - stop);
    }

    public Vector3 Paint(Shade shade)
    {
        var colour = Vector3.Clamp(At(shade.Tone) + shade.Fire * _fire, Vector3.Zero, Vector3.One);
        return Vector3.Lerp(colour, Vector3.One, Math.Clamp(shade.Gloss, 0, 1));
    }
}
