namespace Korva.Utility;

/// <summary>Reading and mixing colours.</summary>
public static class ColorExtensions
{
    /// <summary>The colour written as in HTML; white when the text is not one.</summary>
    public static Color ToColor(this string colorText) =>
        Color.TryParse(colorText, out var color) ? color : Color.White;

    public static Color WithAlpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>The mean red, green and blue of the colours that are not fully transparent. Its alpha is 0.</summary>
    public static Color AverageColor(this IEnumerable<Color> colors)
    {
        var visible = colors.Where(color => color.A != 0).DefaultIfEmpty().ToList();
        return new Color(visible.Average(c => c.R), visible.Average(c => c.G), visible.Average(c => c.B), 0);
    }
}
