/*
 * Opens an SVG as plain XML and takes the sprite's geometry from its root attributes, without
 * rendering anything. Read moves to the root element, and Numbers turns one attribute into a list
 * of floats. The length of that list picks the case, so an attribute that is missing or has an
 * unexpected count falls through to the next source, a default or, for the size, an exception.
 */
using System.Globalization;
using System.Xml;
using Korva.Engine.Rendering;

namespace Korva.Tools.Bake.Art;

/// <summary>
/// What an SVG's root element declares for the sprite: <c>width</c> and <c>height</c> (or else the view box),
/// <c>data-pivot</c> and <c>data-border</c>.
/// </summary>
internal static class SvgRoot
{
    public static (Vector2 Size, Vector2 Pivot, Insets Border) Read(string path)
    {
        // The default settings throw on a DOCTYPE, which an SVG may carry.
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        var size = (Numbers(reader, "width"), Numbers(reader, "height"), Numbers(reader, "viewBox")) switch
        {
            ([var width], [var height], _) => new Vector2(width, height),
            (_, _, [_, _, var width, var height]) => new Vector2(width, height),
            _ => throw new InvalidDataException($"{path} has neither a size nor a view box."),
        };
        var pivot = Numbers(reader, "data-pivot") is [var x, var y] ? new Vector2(x, y) : new Vector2(0.5f);
        var border = Numbers(reader, "data-border") switch
        {
            [var all] => new Insets(all),
            [var left, var bottom, var right, var top] => new Insets(left, bottom, right, top),
            _ => default,
        };
        return (size, pivot, border);
    }

    /// <summary>
    /// A missing attribute gives an empty list. Percentages are dropped, so a width of 100% falls
    /// back to the view box, while a unit such as mm makes the parse throw.
    /// </summary>
    private static float[] Numbers(XmlReader reader, string attribute) =>
    [
        .. (reader.GetAttribute(attribute) ?? "")
            .Replace("px", "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Where(word => !word.EndsWith('%'))
            .Select(word => float.Parse(word, CultureInfo.InvariantCulture)),
    ];
}
