namespace Korva.Engine.Text;

/// <summary>
/// The tags of rich text: <c>b</c>, <c>u</c>, <c>color=#RRGGBB[AA]</c>, <c>size=24</c> (or <c>120%</c>, <c>+2</c>),
/// <c>font="name" material="name"</c> and <c>link="id"</c>, each closed by its name after a slash, and
/// <c>sprite=0</c>, which stands alone. Anything else between angle brackets is shown as it is written.
/// </summary>
public static class Markup
{
    internal const string LessThan = "&lt;";
    internal const string Ampersand = "&amp;";

    /// <summary>Makes a text safe to put inside rich text: nothing in it will be read as a tag.</summary>
    public static string Escape(string text) => text.Replace("&", Ampersand).Replace("<", LessThan);
}
