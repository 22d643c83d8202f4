/*
 * Drives a text box in a separate process with xdotool and checks the lines it prints.
 */
namespace Korva.App.Tests;

public class TypingTests
{
    [Fact]
    public void Typing_editing_keys_and_the_clipboard_work_in_a_real_window()
    {
        using var desktop = new VirtualDesktop();
        using var program = desktop.Start("dotnet", TestProgram.Path, "type", desktop.DataFolder);
        var window = desktop.WaitForWindow(program);

        desktop.Do($"windowfocus --sync {window} mousemove --window {window} 200 460 click 1");
        Assert.Equal("editing", program.ReadLine());
        desktop.Do("type Ada@x");
        // BackSpace leaves Ada@, the paste makes Ada@ Ada@, and Left with Delete removes the last
        // @.
        desktop.Do("key BackSpace shift+Home ctrl+c End space ctrl+v Left Delete Return");

        Assert.Equal("Ada@ Ada", program.ReadLine());
    }
}
