using System.Globalization;

namespace Korva.Network;

/// <summary>Dates in the form that the analytics service uses.</summary>
public static class KorvaAnalyticsUtility
{
    public const string DateFormat = "yyyy-MM-dd";

    public static string ToString(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static DateTime FromString(string text) =>
        DateTime.ParseExact(text, DateFormat, CultureInfo.InvariantCulture);
}
