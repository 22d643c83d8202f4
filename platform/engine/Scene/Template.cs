namespace Korva.Engine.Scene;

/// <summary>A template seen as one of a base class, so that a field can hold the template of any subclass.</summary>
public interface ITemplate<out T> where T : Component
{
    string Name { get; }

    /// <summary>
    /// Builds a new instance under the parent, keeping the local layout that the template gives it. Its components
    /// wake when all of it stands.
    /// </summary>
    T Instantiate(Transform? parent = null);
}

/// <summary>A class that comes with the template named after it, which generic factories reach as <c>T.Template</c>.</summary>
public interface ITemplated<TSelf> where TSelf : Component
{
    static abstract Template<TSelf> Template { get; }
}

/// <summary>A named, typed factory of a piece of scene.</summary>
/// <param name="name">The name given to each instance's root.</param>
/// <param name="build">Makes the objects, without a parent, and returns the component on their root.</param>
public sealed class Template<T>(string name, Func<T> build) : ITemplate<T> where T : Component
{
    public string Name => name;

    public T Instantiate(Transform? parent = null) => SceneGraph.Current.Build(() =>
    {
        var instance = build();
        instance.Object.Name = name;
        instance.Transform.SetParent(parent);
        return instance;
    });
}
