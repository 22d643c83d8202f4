namespace Korva.Components;

/// <summary>Hears which tab of a bar is selected, by a tap or by the owner itself.</summary>
public interface ITabSelectorBaseEvents : IViewTEvents
{
    void OnTabSelected(string buttonId, bool alreadySelected, bool animated);
}
