using Korva.Desktop;
using Korva.Engine.Device;
using Korva.Engine.Services;

namespace Korva.App.Tests;

public class LinkTests
{
    /// <summary>
    /// Holds characters that a shell would split on or expand.
    /// </summary>
    private const string Link = "https://example.org/a;b?c=$(id)&d='e'";

    [Fact]
    public void A_link_reaches_the_system_s_opener_as_one_argument()
    {
        using var desktop = new VirtualDesktop();
        var folder = desktop.DataFolder;
        var opener = Path.Combine(folder, "xdg-open");
        // Written aside and then moved, so the waiting test cannot read a half-written file.
        File.WriteAllText(opener, "#!/bin/sh\necho \"$# $1\" >\"$0.tmp\" && mv \"$0.tmp\" \"$0.txt\"\n");
        ChildProcess.Run(null, "chmod", "+x", opener);

        var path = $"PATH={folder}:{Environment.GetEnvironmentVariable("PATH")}";
        using var program = desktop.Start("env", path, "dotnet", TestProgram.Path, "link", folder);

        VirtualDesktop.WaitUntil(() => File.Exists(opener + ".txt"));
        Assert.Equal($"1 {Link}\n", File.ReadAllText(opener + ".txt"));
    }

    internal static void OpenTheLink(string dataFolder)
    {
        using var desktop = new DesktopHost(dataFolder, DeviceKind.Phone);
        Links.Open(Link);
    }
}
