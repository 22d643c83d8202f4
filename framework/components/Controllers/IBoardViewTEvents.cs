namespace Korva.Components;

/// <summary>What every board view reports to its controller.</summary>
public interface IBoardViewTEvents : IViewTEvents
{
    void OnCloseButtonClick();
}
