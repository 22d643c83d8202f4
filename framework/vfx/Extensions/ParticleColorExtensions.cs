namespace Korva.VFX;

/// <summary>The tints that effects derive from a gem's colour.</summary>
public static class ParticleColorExtensions
{
    public static (float Saturation, float Value) MinParticlesValues => (0.9f, 1.5f);

    public static (float Saturation, float Value) MaxParticlesValues => (1.1f, 0.9f);

    /// <summary>Scales saturation and value, keeping the hue. The result is opaque.</summary>
    public static Color ModifyInHSV(this Color color, float saturationRatio, float valueRatio)
    {
        var (hue, saturation, value) = color.ToHsv();
        return Color.FromHsv(hue, MathUtil.Clamp01(saturation * saturationRatio), MathUtil.Clamp01(value * valueRatio));
    }

    /// <summary>A lighter, slightly paler tint.</summary>
    public static Color ColorParticleMinInHSV(this Color color) =>
        color.ModifyInHSV(MinParticlesValues.Saturation, MinParticlesValues.Value);

    /// <summary>A darker, more saturated tint.</summary>
    public static Color ColorParticleMaxInHSV(this Color color) =>
        color.ModifyInHSV(MaxParticlesValues.Saturation, MaxParticlesValues.Value);
}
