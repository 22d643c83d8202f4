namespace Korva.Engine.Scene;

/// <summary>A template seen as one of a base class, so that a field can hold the template of any subclass.</summary>
public interface ITemplate<out T> where T : Component
{
    /// <summary>
    /// Builds a new instance under the parent, keeping the local layout that the template gives it. Its components
    /// wake when all of it stands.
    /// </summary>
    T Instantiate(Transform? parent = null);
}
