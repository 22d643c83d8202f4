using Korva.UI;

namespace Korva.Connect;

/// <summary>A blurred background with a blue cast, because a pale card that is only dimmed turns grey.</summary>
internal sealed class VelvetBlurPresentationController(
    UIViewController presented, UIViewController presenting, bool tapsDismiss)
    : BlurPresentationController(presented, presenting, tapsDismiss, tapsDismiss)
{
    public override void OnPresentationStart()
    {
        base.OnPresentationStart();
        EffectView?.Image.Color = Color.Hex(0x5868D0, EffectView.Image.Alpha);
    }
}
