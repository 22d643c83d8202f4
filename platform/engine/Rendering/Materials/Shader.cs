using System.Text.RegularExpressions;

namespace Korva.Engine.Rendering;

/// <summary>
/// A GLSL program from the shaders folder, where its name is its path: NAME.frag and, unless the sprites' vertex
/// shader serves, NAME.vert. Each is compiled after the declarations in Engine/Vertex.glsl or Engine/Fragment.glsl,
/// with <c>PASS</c> defined, and may <c>#include "a/path/from/the/shaders/folder"</c>. Each file of a source is a
/// source string of its own, numbered in its <c>#line</c>s, so that a compiler's error names the file it is in. A file
/// that is missing or is no text is reported to the host's content faults, which refuse the start: the game cannot
/// play without its shaders.
/// </summary>
public sealed partial class Shader
{
    private const string SpriteName = "Engine/Sprite";
    private const string FolderName = "shaders";

    private readonly string _folder = Path.Combine(Host.Current.Options.ContentFolder, FolderName);
    // The files that the sources have read, in the order of their numbers.
    private readonly List<string> _files = [];
    private readonly HashSet<string> _uniforms = [];

    private Shader(string name)
    {
        Name = name;
        // Without it, the shader draws nothing, as one that does not compile.
        if (!File.Exists(Path.Combine(_folder, name + ".frag")))
            Host.Current.ContentFaults.Report(ContentPath(name + ".frag"), "is missing");
    }

    /// <summary>The texture times the vertex colour.</summary>
    public static Shader Default => Find(SpriteName);

    /// <summary>Values that every shader sees, unless its material has one of the same name.</summary>
    public static PropertyBlock Globals => Host.State<Library>().Globals;

    public string Name { get; }

    [GeneratedRegex("""^#include "(.+)"[ \t\r]*$""", RegexOptions.Multiline)]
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

    public string FragmentSource(int pass)
    {
        var source = Source("Engine/Fragment.glsl", Name + ".frag", pass);
        IsRead = true;
        return source;
    }

    /// <summary>Whether its sources have been read, and so <see cref="Uniforms"/> are known.</summary>
    internal bool IsRead { get; private set; }

    /// <summary>The names of the uniforms that its sources declare, once they have been read.</summary>
    internal HashSet<string> Uniforms => _uniforms;

    /// <summary>
    /// The content path of the file that a compiler's log of one stage blames first, by the number of its source
    /// string, as in "3:12(5): error" or "ERROR: 3:12:". Some errors, such as a call of a function that is not
    /// declared, come without the number: they are the stage's own file's.
    /// </summary>
    public string FileBlamedBy(string log, bool isVertexStage)
    {
        var blamed = SourceNumber.Match(log) is { Success: true } match ? int.Parse(match.Groups[1].Value) - 1 : -1;
        if (blamed >= 0 && blamed < _files.Count)
            return ContentPath(_files[blamed]);

        var hasOwnVertexStage = File.Exists(Path.Combine(_folder, Name + ".vert"));
        return ContentPath(!isVertexStage ? Name + ".frag" : hasOwnVertexStage ? Name + ".vert" : SpriteName + ".vert");
    }

    [GeneratedRegex("""(?:^|ERROR: )(\d+)[:(]\d+""", RegexOptions.Multiline)]
    private static partial Regex SourceNumber { get; }

    [GeneratedRegex("""^\s*uniform\s+\w+\s+(\w+)""", RegexOptions.Multiline)]
    private static partial Regex Uniform { get; }

    private static string ContentPath(string file) => $"{FolderName}/{file}";

    private string Source(string declarations, string file, int pass) =>
        $"#version 330 core\n#define PASS {pass}\n{Read(declarations)}\n{Read(file)}";

    private string Read(string file)
    {
        var number = _files.IndexOf(file);
        if (number < 0)
        {
            number = _files.Count;
            _files.Add(file);
        }

        var text = TextOf(file);
        foreach (Match uniform in Uniform.Matches(text))
            _uniforms.Add(uniform.Groups[1].Value);
        var body = Include.Replace(text, include =>
        {
            // The line after the include goes on with this file's own number and count.
            var nextLine = text.AsSpan(0, include.Index).Count('\n') + 2;
            return $"{Read(include.Groups[1].Value)}\n#line {nextLine} {number + 1}";
        });
        // The numbers start at 1: a compiler says 0 for an error whose place it does not know.
        return $"#line 1 {number + 1}\n{body}";
    }

    private string TextOf(string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(Path.Combine(_folder, file));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            throw Host.Current.ContentFaults.Unusable(ContentPath(file), "is missing");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Host.Current.ContentFaults.Unusable(ContentPath(file), $"cannot be read: {error.Message.TrimEnd('.')}");
        }

        // Scrambled bytes decode to the replacement character, or to controls that no source holds.
        var isText = text.Length > 0 && !text.Any(c => c == '\uFFFD' || (char.IsControl(c) && c is not ('\n' or '\r' or '\t')));
        return isText ? text : throw Host.Current.ContentFaults.Unusable(ContentPath(file), "is damaged: it is no shader text");
    }

    private sealed class Library
    {
        public Dictionary<string, Shader> Shaders { get; } = [];
        public PropertyBlock Globals { get; } = new();
    }
}
