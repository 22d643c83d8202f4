namespace Korva.Lumiva;

/// <summary>Hears the close button of a header.</summary>
public interface IClosableBoardHeaderBaseViewEvents : IBoardHeaderBaseViewEvents
{
    void OnClickClose();
}
