using System.Globalization;
using System.Text.Json.Nodes;
using static Korva.Analytics.KorvaAnalytics;

namespace Korva.Analytics;

/// <summary>Turns a parameter into a member of an event's data.</summary>
public static class KorvaAnalyticsParameterExtensions
{
    public static KeyValuePair<string, JsonNode?> AWSToParameter(this AnalyticsParameter? parameter) =>
        parameter is null ? new("Null", "Parameter was null") : new(parameter.Name, ValueOf(parameter));

    private static JsonNode? ValueOf(AnalyticsParameter parameter) => parameter switch
    {
        AnalyticsParameterString text => text.Value,
        AnalyticsParameterBool flag => (JsonNode)(flag.Value ? 1 : 0),
        AnalyticsParameterInt number => number.Value,
        AnalyticsParameterLong number => number.Value,
        AnalyticsParameterDouble number when double.IsFinite(number.Value) => number.Value,
        // JSON has no number for these, and an event that cannot be written would switch the cache off.
        AnalyticsParameterDouble number => number.Value.ToString(CultureInfo.InvariantCulture),
        _ => "Parameter is not null but is of an unknown type",
    };
}
