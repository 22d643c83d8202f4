using Korva.Engine.Services;
using static SDL.SDL3;

namespace Korva.Desktop.Device;

/// <summary>Hands an address to the system as one argument; no shell ever sees it.</summary>
internal sealed class SystemLinkOpener : ILinkOpener
{
    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            EngineLog.Warning($"The system could not open a link: {SDL_GetError()}");
    }
}
