using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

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
        var used = OwnAssemblies().SelectMany(assembly => assembly.Value);

        Assert.DoesNotContain("Svg", shipped);
        Assert.DoesNotContain("ExCSS", shipped);
        Assert.Empty(used.Where(name => s_unwanted.Any(unwanted => name?.StartsWith(unwanted) == true)).Distinct());
    }

    /// <summary>The game's own assemblies, each with the names of the assemblies that its file refers to.</summary>
    private static Dictionary<string, List<string>> OwnAssemblies()
    {
        var found = new Dictionary<string, List<string>>();
        var next = new Queue<string>([Path.GetFileNameWithoutExtension(VirtualDesktop.Game)]);
        while (next.TryDequeue(out var name))
        {
            if (found.ContainsKey(name))
                continue;
            found[name] = ReferencesOf(Path.Combine(AppContext.BaseDirectory, $"{name}.dll"));
            foreach (var reference in found[name].Where(reference => reference.StartsWith("Korva.")))
                next.Enqueue(reference);
        }

        return found;
    }

    private static List<string> ReferencesOf(string path)
    {
        using var file = new PEReader(File.OpenRead(path));
        var metadata = file.GetMetadataReader();
        var references = metadata.AssemblyReferences.Select(metadata.GetAssemblyReference);
        return [.. references.Select(reference => metadata.GetString(reference.Name))];
    }
}
