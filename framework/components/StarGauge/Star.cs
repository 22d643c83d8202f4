/*
 * Lets the gauge drive a star without knowing how it is drawn: SetVisibility changes it at once,
 * AnimateVisibility returns a running change, and subclasses supply both.
 */
using Korva.Engine.Tweening;
using Korva.UI;

namespace Korva.Components.StarGauge;

/// <summary>A star that is lit (shown) or dimmed (hidden).</summary>
public abstract class Star : UIView
{
    public abstract void SetColor(Color mainColor, Color topGradient, Color bottomGradient);

    public abstract void Show();

    public abstract void Hide();

    public abstract Sequence AnimateShow();

    public abstract Sequence AnimateHide();

    public virtual void SetVisibility(bool visible)
    {
        if (visible)
            Show();
        else
            Hide();
    }

    public virtual Sequence AnimateVisibility(bool visible) => visible ? AnimateShow() : AnimateHide();
}
