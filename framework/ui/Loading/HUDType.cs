namespace Korva.UI;

/// <summary>What a HUD is for.</summary>
public enum HUDType
{
    LOADING = 0,
}
