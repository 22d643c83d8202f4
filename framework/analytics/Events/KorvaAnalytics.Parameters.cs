namespace Korva.Analytics;

// The parameters of an event: one class and one factory for each kind of value.
public static partial class KorvaAnalytics
{
    public static AnalyticsParameter Parameter(string name, string? value) => new AnalyticsParameterString(name, value);

    public static AnalyticsParameter Parameter(string name, bool value) => new AnalyticsParameterBool(name, value);

    public static AnalyticsParameter Parameter(string name, double value) => new AnalyticsParameterDouble(name, value);

    public static AnalyticsParameter Parameter(string name, long value) => new AnalyticsParameterLong(name, value);

    public static AnalyticsParameter Parameter(string name, int value) => new AnalyticsParameterInt(name, value);

    /// <summary>A named value of an event.</summary>
    public class AnalyticsParameter(string name = "undefined")
    {
        public string Name { get; } = name;

        protected string Describe(object? value) => FormattableString.Invariant($"'{Name}' : '{value}'");
    }

    /// <summary>A text; an enumeration value travels as its name.</summary>
    public sealed class AnalyticsParameterString(string name, string? value) : AnalyticsParameter(name)
    {
        public string? Value { get; } = value;

        public override string ToString() => Describe(Value);
    }

    /// <summary>A flag, sent as 1 or 0.</summary>
    public sealed class AnalyticsParameterBool(string name, bool value) : AnalyticsParameter(name)
    {
        public bool Value { get; } = value;

        public override string ToString() => Describe(Value ? 1 : 0);
    }

    /// <summary>A number with a fraction.</summary>
    public sealed class AnalyticsParameterDouble(string name, double value) : AnalyticsParameter(name)
    {
        public double Value { get; } = value;

        public override string ToString() => Describe(Value);
    }

    /// <summary>A 64-bit whole number.</summary>
    public sealed class AnalyticsParameterLong(string name, long value) : AnalyticsParameter(name)
    {
        public long Value { get; } = value;

        public override string ToString() => Describe(Value);
    }

    /// <summary>A 32-bit whole number.</summary>
    public sealed class AnalyticsParameterInt(string name, int value) : AnalyticsParameter(name)
    {
        public int Value { get; } = value;

        public override string ToString() => Describe(Value);
    }
}
