namespace Korva.Connect.Firebase;

/// <summary>A provider's proof of identity. Only the service that made it can read it, so none is logged.</summary>
public abstract class ProviderCredential;
