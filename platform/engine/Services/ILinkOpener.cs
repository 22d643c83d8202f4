namespace Korva.Engine.Services;

/// <summary>Hands an address to the system's browser or mail program. Reach it through <see cref="Links"/>.</summary>
public interface ILinkOpener
{
    void Open(Uri address);
}
