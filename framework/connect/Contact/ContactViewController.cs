/*
 * Passes the submitted values to ContactForm and closes the screen. It does not wait for the
 * answer, so a failed post reaches the log but not the player.
 */
using Korva.UI;
using Korva.Utility;

namespace Korva.Connect;

/// <summary>The screen on which a player writes to the support. It closes once the message is sent off.</summary>
public sealed class ContactViewController : AccountScreenController<ContactView>
{
    public ContactViewController(string sortingLayerName) => SortingLayerName = sortingLayerName;

    protected override UIAnimationPosition ShowPosition =>
        DeviceUtility.IsTablet ? UIAnimationPosition.OffscreenTop : UIAnimationPosition.OffscreenRight;

    public static void PresentOn(UIViewController presentingController, string sortingLayerName = FrontLayer) =>
        presentingController.Present(new ContactViewController(sortingLayerName));

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        View.OnPointerClickCloseEvent += () => Dismiss();
        View.OnPointerClickSubmitEvent += SendForm;
    }

    public void SendForm(Dictionary<string, string> payload)
    {
        // Both keys are expected in the payload, as the view registers its fields under them. A
        // missing one would throw before anything is sent or closed.
        ContactForm.Send(payload[ContactView.EmailKey], payload[ContactView.DescriptionKey]);
        Dismiss();
    }
}
