using Korva.Engine.Device;
using SDL;
using static SDL.SDL3;

namespace Korva.Desktop.Device;

/// <summary>This computer: its user's languages and its battery, if it has one.</summary>
internal sealed unsafe class DesktopDevice : PlainDevice
{
    public override IReadOnlyList<string> Languages =>
        ReadLanguages() is [_, ..] languages ? languages : base.Languages;

    public override Battery Battery
    {
        get
        {
            var percent = -1;
            var state = SDL_GetPowerInfo(null, &percent) switch
            {
                SDL_PowerState.SDL_POWERSTATE_ON_BATTERY => BatteryState.Discharging,
                SDL_PowerState.SDL_POWERSTATE_CHARGING => BatteryState.Charging,
                SDL_PowerState.SDL_POWERSTATE_CHARGED => BatteryState.Full,
                _ => BatteryState.Unknown,
            };
            return new Battery(percent < 0 ? -1 : percent / 100f, state);
        }
    }

    private bool _isMemoryToReturn;

    /// <summary>Waits for the frame to be shown: the heaps are walked while the next one is not yet due.</summary>
    public override void ReturnFreeMemory() => _isMemoryToReturn = true;

    /// <summary>Called once a frame is shown. The walk runs on a thread of the pool, so that no frame waits.</summary>
    public void ReturnFreeMemoryIfAsked()
    {
        if (!_isMemoryToReturn)
            return;

        _isMemoryToReturn = false;
        Task.Run(NativeHeap.ReturnFreePages);
    }

    private static List<string> ReadLanguages()
    {
        var count = 0;
        var locales = SDL_GetPreferredLocales(&count);
        var languages = new List<string>();
        for (var i = 0; i < count; i++)
        {
            if (PtrToStringUTF8(locales[i]->language) is { Length: 2 } language && !languages.Contains(language))
                languages.Add(language);
        }

        SDL_free(locales);
        return languages;
    }
}
