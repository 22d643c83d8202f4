/*
 * Runs the generic account screen for one Type: it turns the type into view data at load, lays the
 * view out at each appearance, and listens for the reset mail message until it unloads. Type has
 * to be set before the view loads, because the data is built from it just once.
 */
using Korva.Loc;
using Korva.Utility;

namespace Korva.Connect;

/// <summary>The generic account screen. Its <see cref="Type"/>, read when it loads, says which.</summary>
public sealed class ClientAccountViewController : AccountScreenController<ClientAccountView>
{
    public ClientAccountData.Type Type { get; set; }

    private bool OffersPasswordReset => Type is ClientAccountData.Type.MailConnexion
        or ClientAccountData.Type.ModifyPassword
        or ClientAccountData.Type.DeleteAccountConfirmation;

    public void SetType(ClientAccountData.Type type) => Type = type;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        View.SetData(Type.Data(this));
        View.OnPointerClickCloseEvent += () => KorvaConnectNavigationController.Instance.Dismiss();
        // Paired with the UnSubscribe in ViewWillUnload, which has to name the same method.
        MessageBus.Subscribe<ResetPasswordEmailSentMessage>(OnResetPasswordEmailSent);
    }

    public override void ViewWillAppear() => SetLayout();

    public override void ViewWillUnload()
    {
        MessageBus.UnSubscribe<ResetPasswordEmailSentMessage>(OnResetPasswordEmailSent);
        base.ViewWillUnload();
    }

    private void OnResetPasswordEmailSent(ResetPasswordEmailSentMessage message)
    {
        // Screens that offer no password reset ignore the message, and so keep their title and
        // what was typed.
        if (!OffersPasswordReset)
            return;

        View.SetHeaderTitleTextUnchecked("reset.email.sent".Localized());
        View.FormView.Form.Clear();
    }
}
