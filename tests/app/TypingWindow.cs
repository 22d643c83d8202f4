using Korva.Components;
using Korva.Desktop;
using Korva.Engine.Device;
using Korva.UI;

namespace Korva.App.Tests;

/// <summary>
/// A window with a text box in the middle, because no screen of the game takes text. It prints when editing begins
/// and the text with which it ends.
/// </summary>
internal static class TypingWindow
{
    public static void Run(string dataFolder)
    {
        using var desktop = new DesktopHost(dataFolder, DeviceKind.Phone);
        desktop.Run(() =>
        {
            var box = FormField.TextField("Name");
            box.Transform.SetParent(UIViewController.RootCanvas.Transform);
            box.SetLayout();
            box.RectTransform.Pin(Anchor.Center, box.RectTransform.Size());
            box.Input.Selected += _ => Console.WriteLine("editing");
            box.Input.EditEnded += Console.WriteLine;
        });
    }
}
