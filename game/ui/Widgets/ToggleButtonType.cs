namespace Korva.Lumiva;

/// <summary>Whether a <see cref="ToggleButtonView"/> keeps a state or is only pushed.</summary>
public enum ToggleButtonType
{
    TOGGLE = 0,
    BUTTON = 1,
}
