namespace Korva.Connect;

/// <summary>Describes one of the screens that <see cref="ClientAccountViewController"/> can be.</summary>
public readonly record struct ClientAccountData(
    KorvaConnectHeaderData HeaderData,
    FormViewData FormData,
    UnderFormData UnderFormData,
    float SpaceBetweenHeaderAndContent)
{
    /// <summary>The screens.</summary>
    public enum Type
    {
        /// <summary>The sign-in by e-mail.</summary>
        MailConnexion,

        ModifyUserInfo,
        Signout,

        /// <summary>Asks for the present password.</summary>
        ModifyPassword,

        /// <summary>Asks for the new password.</summary>
        ModifyPasswordPasswordVerified,

        ForgotPassword,

        /// <summary>Asks whether to keep the account or to delete it.</summary>
        DeleteAccount,

        /// <summary>Asks for the password before the deletion.</summary>
        DeleteAccountConfirmation,
    }
}
