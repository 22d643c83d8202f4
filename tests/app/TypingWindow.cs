using Korva.Components;
using Korva.Desktop;
using Korva.Engine.Device;
using Korva.UI;

namespace Korva.App.Tests;

/// <summary>
/// What this assembly does when it is run as a program, because no screen of the game takes text: it opens a window
/// with a text box in the middle, and prints when editing begins and the text with which it ends.
/// </summary>
internal static class TypingWindow
{
    public static string Program => typeof(TypingWindow).Assembly.Location;

    private static void Main(string[] arguments)
    {
        using var desktop = new DesktopHost(dataFolder: arguments[0], DeviceKind.Phone);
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
