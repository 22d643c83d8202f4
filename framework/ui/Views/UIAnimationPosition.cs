namespace Korva.UI;

/// <summary>Named places on the root canvas between which views slide.</summary>
public enum UIAnimationPosition
{
    OffscreenTop = 0,
    OffscreenBottom = 1,
    OffscreenRight = 2,
    OffscreenLeft = 3,
    Bottom = 4,
    Top = 5,
    TopOfSafeArea = 6,
    TopTier = 7,
    Right = 8,
    Left = 9,
    Middle = 10,
    BottomOfSafeArea = 11,
    BottomTier = 12,
}
