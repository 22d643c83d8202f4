using Korva.Engine.Net;
using Korva.Engine.Services;

namespace Korva.Social;

/// <summary>Links to the sibling game. A desktop has no share plug-in, and nothing here needs one.</summary>
public static class KorvaSocial
{
    /// <summary>The JPEG quality of shared pictures.</summary>
    public const int EncodingQuality = 75;

    private const string QuentaPackageId = "com.korva.quenta";

    /// <summary>Opens nothing while the settings name no store.</summary>
    public static void OpenQuentaApp()
    {
        if (ServiceSettings.Current.StoreUrl is { Length: > 0 } store)
            Links.Open($"{store}?id={QuentaPackageId}");
    }
}
