namespace Korva.Engine.Scene;

/// <summary>
/// A class that comes with the template named after it, which generic factories reach as <c>T.Template</c>.
/// </summary>
public interface ITemplated<TSelf> where TSelf : Component
{
    static abstract Template<TSelf> Template { get; }
}
