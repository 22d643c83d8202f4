namespace Korva.UI;

/// <summary>The two shapes of the loading indicator.</summary>
public enum LoadingHUDType
{
    Fullscreen = 0,
    Popup = 1,
}
