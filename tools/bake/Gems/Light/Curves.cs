namespace Korva.Tools.Bake.Gems.Light;

/// <summary>The soft shapes that lights and shadows are made of.</summary>
internal static class Curves
{
    public static float Bell(float distance, float width) => MathF.Exp(-distance * distance / (width * width));

    public static float Smooth(float from, float to, float value)
    {
        var t = MathUtil.InverseLerp(from, to, value);
        return t * t * (3 - 2 * t);
    }
}
