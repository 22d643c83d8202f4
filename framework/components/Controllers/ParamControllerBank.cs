using Korva.Engine.Storage;

namespace Korva.Components;

/// <summary>The parameters of every controller, by name. The game provides its bank as the resource of this name.</summary>
public sealed class ParamControllerBank(params IEnumerable<ParamController> parameters)
{
    private readonly Dictionary<string, ParamController> _byName = parameters.ToDictionary(entry => entry.Name);

    /// <summary>Must run before the first controller is made. Running it again is harmless.</summary>
    public static void LoadUIControllerParamBank() =>
        Resources.Load<ParamControllerBank>(nameof(ParamControllerBank))?.Init();

    public static T GetParamController<T>(string name) where T : ParamController
    {
        var bank = Host.State<State>().Instance ?? throw new InvalidOperationException("No parameter bank is loaded.");
        return (T)bank._byName[name];
    }

    /// <summary>Makes this the bank that controllers read.</summary>
    public void Init() => Host.State<State>().Instance = this;

    private sealed class State
    {
        public ParamControllerBank? Instance { get; set; }
    }
}
