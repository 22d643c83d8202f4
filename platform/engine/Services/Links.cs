namespace Korva.Engine.Services;

/// <summary>Opens web and mail addresses, and nothing else that the system might know how to run.</summary>
public static class Links
{
    private const string SubjectField = "subject=";

    /// <summary>
    /// An empty address, as an unset setting gives, quietly opens nothing. A mail address goes out with its recipient
    /// and its subject alone: some mail programs attach a file that another field of it names.
    /// </summary>
    public static void Open(string address)
    {
        if (string.IsNullOrWhiteSpace(address))
            return;

        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http" or "mailto")
            Host.Current.Services.LinkOpener?.Open(uri.Scheme == "mailto" ? RecipientAndSubject(uri) : uri);
        else
            EngineLog.Warning($"'{OutsideText.Quote(address)}' is not a web or mail address and was not opened.");
    }

    /// <summary>A mail link to the address, under the subject. Whatever follows the address is left out.</summary>
    public static string MailTo(string address, string subject) =>
        $"mailto:{address.Split('?', '#')[0]}?{SubjectField}{Uri.EscapeDataString(subject)}";

    private static Uri RecipientAndSubject(Uri mail)
    {
        var subject = mail.Query.TrimStart('?').Split('&')
            .FirstOrDefault(field => field.StartsWith(SubjectField, StringComparison.OrdinalIgnoreCase));
        var query = subject is null ? "" : $"?{SubjectField}{subject[SubjectField.Length..]}";
        return new Uri(mail.GetLeftPart(UriPartial.Path) + query);
    }
}
