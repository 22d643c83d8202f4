namespace Korva.Utility;

/// <summary>A dispatcher of any message type.</summary>
public interface IAbstractDispatcher
{
    void RemoveAllListeners();
}
