using Korva.Engine.Input;

namespace Korva.UI;

/// <summary>The single-touch rule that buttons, collection views and scroll views share.</summary>
public static class PointerEventDataExtension
{
    /// <summary>True for the first touch and for the mouse.</summary>
    public static bool IsPointerTouchValid(this PointerEvent pointer)
    {
        if (pointer.PointerId <= 0)
            return true;

        EngineLog.Info($"MultiTouch block this interaction for pointer id {pointer.PointerId}");
        return false;
    }
}
