namespace Korva.Engine.Scene;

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
