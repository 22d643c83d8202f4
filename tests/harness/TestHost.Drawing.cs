using Korva.Desktop.Rendering;
using Korva.Engine.Rendering;

namespace Korva.Harness;

public sealed partial class TestHost
{
    /// <summary>
    /// Gives this launch a graphics device. A screenshot does so by itself, but what was blitted or captured before
    /// that stays blank: call this first where a picture should show it. Frames still draw nothing.
    /// </summary>
    /// <param name="density">Real pixels per logical unit; unchanged when left out.</param>
    public void EnableDrawing(float? density = null)
    {
        Host.Screen.Density = density ?? Host.Screen.Density;
        Graphics.Device ??= new OffscreenDevice();
    }

    /// <summary>Draws the scene as it stands, without running a frame.</summary>
    /// <param name="density">Real pixels per logical unit, from now on; unchanged when left out.</param>
    public Picture Capture(float? density = null)
    {
        EnableDrawing(density);
        using var target = new RenderTexture(Graphics.PixelSize.Width, Graphics.PixelSize.Height);
        Graphics.CaptureScreen(target);
        using var pixels = Graphics.ReadPixels(target);
        return new Picture(pixels, Camera.Main?.View ?? Host.Screen.WorldRect);
    }

    /// <summary>A <see cref="Capture"/> that is also saved as artifacts/screens/NAME.png.</summary>
    public Picture Screenshot(string name, float? density = null)
    {
        var picture = Capture(density);
        picture.Save(name);
        return picture;
    }
}
