using Korva.Utility.Logging;

namespace Korva.Patterns;

/// <summary>The base of a component that exists once per host: found in the scene, or made, on first use.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The same object on every read, even after it has been destroyed.</summary>
    public static T Instance => Host.State<State>().Instance ??= CreateSingleton();

    /// <summary>Called when the component wakes.</summary>
    protected virtual void Init() { }

    protected sealed override void OnWake() => Init();

    private static T CreateSingleton()
    {
        var found = SceneGraph.Current.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
        }

        return found.FirstOrDefault() ?? new SceneObject($"(singleton){typeof(T).FullName}").Add<T>();
    }

    private sealed class State
    {
        public T? Instance { get; set; }
    }
}
