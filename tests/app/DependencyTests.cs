using System.Reflection;

namespace Korva.App.Tests;

/// <summary>
/// The game draws its art from pictures baked ahead, so that no SVG, style sheet or XML reader is loaded as it plays.
/// </summary>
public sealed class DependencyTests
{
    private static readonly string[] s_unwanted =
        ["Svg.", "ShimSkiaSharp", "ExCSS", "System.Xml", "System.Private.Xml", "System.ComponentModel.TypeConverter"];

    [Fact]
    public void The_game_ships_no_svg_reader_and_its_own_code_uses_no_xml()
    {
        var shipped = File.ReadAllText(Path.ChangeExtension(VirtualDesktop.Game, ".deps.json"));
        var used = OwnAssemblies().SelectMany(assembly => assembly.GetReferencedAssemblies()).Select(name => name.Name);

        Assert.DoesNotContain("Svg", shipped);
        Assert.DoesNotContain("ExCSS", shipped);
        Assert.Empty(used.Where(name => s_unwanted.Any(unwanted => name?.StartsWith(unwanted) == true)).Distinct());
    }

    private static List<Assembly> OwnAssemblies()
    {
        var found = new Dictionary<string, Assembly>();
        var next = new Queue<Assembly>([Assembly.LoadFrom(VirtualDesktop.Game)]);
        while (next.TryDequeue(out var assembly))
        {
            if (!found.TryAdd(assembly.GetName().Name!, assembly))
                continue;
            foreach (var name in assembly.GetReferencedAssemblies().Where(IsOurs))
                next.Enqueue(Assembly.Load(name));
        }

        return [.. found.Values];
    }

    private static bool IsOurs(AssemblyName name) => name.Name is { } text && text.StartsWith("Korva.");
}
