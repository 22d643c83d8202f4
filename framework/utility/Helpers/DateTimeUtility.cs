using System.Globalization;
using Korva.Engine.Timing;

namespace Korva.Utility;

/// <summary>The date and time of the host's clock, and Unix times. "Local" means that clock's time zone.</summary>
public static class DateTimeUtility
{
    public static DateTime GameNow => ToLocal(GameUtcNow);
    public static DateTime GameUtcNow => Clock.Wall.GetUtcNow().UtcDateTime;
    public static DateTime GameToday => GameNow.Date;
    public static long UtcNowUnixTime => GameUtcNow.ToUtcUnixTime();

    /// <summary>Whole seconds since 1970 began. A time of unspecified kind counts as local.</summary>
    public static long ToUtcUnixTime(this DateTime dateTime) => ToInstant(dateTime).ToUnixTimeSeconds();

    public static string ToUnixTimeMilliSeconds(this DateTime dateTime) =>
        ToInstant(dateTime).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);

    public static DateTime ToUtcDateTime(long unixTime) => DateTimeOffset.FromUnixTimeSeconds(unixTime).UtcDateTime;

    public static DateTime ToLocalDateTime(long unixTime) => ToLocal(ToUtcDateTime(unixTime));

    /// <summary>The hook of a debug menu's page, which this game does not have.</summary>
    public static void DebugMenuPageUpdateDateTimeUtility() { }

    private static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.Wall.LocalTimeZone), DateTimeKind.Local);

    private static DateTimeOffset ToInstant(DateTime dateTime)
    {
        if (dateTime.Kind == DateTimeKind.Utc)
            return new DateTimeOffset(dateTime);

        var local = DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified);
        return new DateTimeOffset(local, Clock.Wall.LocalTimeZone.GetUtcOffset(local));
    }
}
