using Korva.UI;
using Korva.Utility;

namespace Korva.Connect;

/// <summary>The base of the full account screens: an <see cref="AccountSheet"/> whose cross raises an event.</summary>
public abstract class AccountScreenView : UIView
{
    public event Action? OnPointerClickCloseEvent;

    public required AccountSheet Sheet { get; init; }

    public RectTransform PopupContainer => Sheet.PopupContainer;
    public RectTransform PaddingContainer => Sheet.PaddingContainer;

    public override void Init()
    {
        base.Init();
        RegisterEvents();
    }

    public virtual void RegisterEvents() => Sheet.CloseButton.OnClick += CloseEvent;

    public virtual void CloseEvent()
    {
        DeviceUtility.PlayHapticFeedback(DeviceUtility.HapticBehavior.Down);
        OnPointerClickCloseEvent?.Invoke();
    }
}
