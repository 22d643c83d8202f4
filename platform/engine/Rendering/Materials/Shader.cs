using System.Text.RegularExpressions;

namespace Korva.Engine.Rendering;

/// <summary>
/// A GLSL program from the shaders folder, where its name is its path: NAME.frag and, unless the sprites' vertex
/// shader serves, NAME.vert. Each is compiled after the declarations in Engine/Vertex.glsl or Engine/Fragment.glsl,
/// with <c>PASS</c> defined, and may <c>#include "a/path/from/the/shaders/folder"</c>.
/// </summary>
public sealed partial class Shader
{
    private const string SpriteName = "Engine/Sprite";

    private readonly string _folder = Path.Combine(Host.Current.Options.ContentFolder, "shaders");

    private Shader(string name)
    {
        Name = name;
        if (!File.Exists(Path.Combine(_folder, name + ".frag")))
            throw new FileNotFoundException($"There is no shader '{name}'.");
    }

    /// <summary>The texture times the vertex colour.</summary>
    public static Shader Default => Find(SpriteName);

    /// <summary>Values that every shader sees, unless its material has one of the same name.</summary>
    public static PropertyBlock Globals => Host.State<Library>().Globals;

    public string Name { get; }

    [GeneratedRegex("""^#include "(.+)"\s*$""", RegexOptions.Multiline)]
    private static partial Regex Include { get; }

    public static Shader Find(string name)
    {
        var shaders = Host.State<Library>().Shaders;
        return shaders.TryGetValue(name, out var shader) ? shader : shaders[name] = new Shader(name);
    }

    public string VertexSource(int pass)
    {
        var owner = File.Exists(Path.Combine(_folder, Name + ".vert")) ? Name : SpriteName;
        return Source("Engine/Vertex.glsl", owner + ".vert", pass);
    }

    public string FragmentSource(int pass) => Source("Engine/Fragment.glsl", Name + ".frag", pass);

    private string Source(string declarations, string file, int pass) =>
        $"#version 330 core\n#define PASS {pass}\n{Read(declarations)}\n#line 1\n{Read(file)}";

    private string Read(string file) =>
        Include.Replace(File.ReadAllText(Path.Combine(_folder, file)), match => Read(match.Groups[1].Value));

    private sealed class Library
    {
        public Dictionary<string, Shader> Shaders { get; } = [];
        public PropertyBlock Globals { get; } = new();
    }
}
