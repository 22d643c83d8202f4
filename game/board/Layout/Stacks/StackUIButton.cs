using Korva.Engine.Input;

namespace Korva.Lumiva;

/// <summary>The hit area of a tube. It answers to the press, not the release, so that play feels immediate.</summary>
public sealed class StackUIButton : Component, IPointerDownHandler
{
    public event Action? OnDown;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsActiveAndEnabled && pointer.Button == PointerButton.Primary)
            OnDown?.Invoke();
    }
}
