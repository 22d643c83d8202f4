using Korva.Components;

namespace Korva.Lumiva;

/// <summary>Hears the button of a <see cref="PopupOneButtonView{P, I}"/>.</summary>
public interface IPopupOneButtonViewEvents : IViewTEvents
{
    void OnButtonClick();
}
