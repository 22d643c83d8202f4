using Korva.Engine.Storage;

namespace Korva.Components;

/// <summary>The parameters of every controller. The game provides its bank as the resource of this name.</summary>
public sealed class ParamControllerBank(params IEnumerable<ParamController> parameters)
{
    private IEnumerable<ParamController> Parameters => parameters;

    private static State Current => Host.State<State>();

    /// <summary>Must run before the first controller is made. Running it again is harmless.</summary>
    public static void LoadUIControllerParamBank() =>
        Resources.Load<ParamControllerBank>(nameof(ParamControllerBank))?.Init();

    /// <exception cref="ArgumentException">Two entries of the bank have the same name.</exception>
    public static void RefreshCache() => Current.ByName = Current.Bank?.Parameters.ToDictionary(entry => entry.Name);

    public static T GetParamController<T>(string name) where T : ParamController
    {
        var byName = Current.ByName ?? throw new InvalidOperationException("No parameter bank is loaded.");
        return (T)byName[name];
    }

    /// <summary>Makes this the bank that controllers read.</summary>
    public void Init()
    {
        Current.Bank = this;
        RefreshCache();
    }

    private sealed class State
    {
        public ParamControllerBank? Bank { get; set; }
        public Dictionary<string, ParamController>? ByName { get; set; }
    }
}
