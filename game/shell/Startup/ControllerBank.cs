using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The parameters of every screen and popup of the game. A new one is listed here.</summary>
public static class ControllerBank
{
    public static ParamControllerBank Create() => new(
        ParamControllerPopupCongrats.Default,
        ParamControllerPopupRestartExtraMove.Default,
        ParamControllerPopupSpecialLevel.Default,
        ParamControllerPopupHint.Default,
        ParamControllerPopupMessage.Default,
        ParamControllerPopupProfile.Default,
        ParamControllerPopupDebugLevel.Default,
        ParamControllerShopBoard.Default,
        ParamControllerSort.Default);
}
