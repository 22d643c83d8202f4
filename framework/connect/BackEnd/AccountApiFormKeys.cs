namespace Korva.Connect;

/// <summary>The keys of the forms' fields, and of the payloads that the back end is given.</summary>
public static class AccountApiFormKeys
{
    public const string Email = "email";
    public const string Password = "password";
    public const string Password2 = "password2";
    public const string FirstName = "firstName";
    public const string LastName = "lastName";
    public const string NewsletterOptOut = "newsletterOptOut";
    public const string NewsletterConsent = "newsletterConsent";
}
