/*
 * Checks that starting the desktop host leaves the HTTP assemblies unloaded until a request goes
 * out. The test runs the program in a child process, because an assembly once loaded stays in its
 * process and the test runner may already hold these. The child's two output lines, one from
 * before the request and one from after it, are compared in full.
 */
using Korva.Desktop;
using Korva.Engine.Device;
using Korva.Engine.Net;

namespace Korva.App.Tests;

public class HttpStackTests
{
    /// <summary>
    /// Kept in sorted order, since LoadedStack sorts what it finds and the two are compared as
    /// joined text.
    /// </summary>
    private static readonly string[] s_stack = ["System.Net.Http", "System.Net.Security"];

    [Fact]
    public void The_desktop_s_services_load_the_http_stack_only_once_a_request_is_sent()
    {
        using var server = new LoopbackServer();
        using var desktop = new VirtualDesktop();

        var outcome = desktop.Start("dotnet", TestProgram.Path, "http", server.Url).WaitForExit();

        Assert.Equal(0, outcome.ExitCode);
        var (before, after) = (outcome.Output.Split('\n')[0], outcome.Output.Split('\n')[1]);
        Assert.Equal("before the request:", before);
        Assert.Equal($"after the request: {string.Join(' ', s_stack)}", after);
    }

    /// <summary>Starts the desktop's services and prints which of the HTTP stack's assemblies are loaded.</summary>
    internal static void SendOneRequest(string url)
    {
        var dataFolder = Directory.CreateTempSubdirectory("lumiva-http-").FullName;
        using (var desktop = new DesktopHost(dataFolder, DeviceKind.Phone))
        {
            desktop.Host.RunFrame(0);
            // With nothing loaded the line would end in a space, which TrimEnd takes off.
            Console.WriteLine($"before the request: {LoadedStack()}".TrimEnd());
            desktop.Host.Services.Http.SendAsync(new HttpRequest(url), CancellationToken.None).Wait();
            Console.WriteLine($"after the request: {LoadedStack()}");
        }
        Directory.Delete(dataFolder, recursive: true);
    }

    private static string LoadedStack() => string.Join(' ', AppDomain.CurrentDomain.GetAssemblies()
        .Select(assembly => assembly.GetName().Name).Where(s_stack.Contains).Order());
}
