namespace Korva.Engine.Services;

/// <summary>Opens web and mail addresses, and nothing else that the system might know how to run.</summary>
public static class Links
{
    /// <summary>An empty address, as an unset setting gives, quietly opens nothing.</summary>
    public static void Open(string address)
    {
        if (string.IsNullOrWhiteSpace(address))
            return;

        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http" or "mailto")
            Host.Current.Services.LinkOpener?.Open(uri);
        else
            EngineLog.Warning($"'{address}' is not a web or mail address and was not opened.");
    }
}
