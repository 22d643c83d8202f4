using Korva.Engine.Rendering;
using Silk.NET.OpenGL;
using Shader = Korva.Engine.Rendering.Shader;
using Texture = Korva.Engine.Rendering.Texture;

namespace Korva.Desktop.Rendering;

/// <summary>
/// One pass of a shader, compiled. If it does not compile, the file that the compiler blames is reported once, which
/// refuses the start, and it draws nothing.
/// </summary>
internal sealed unsafe class GlProgram : IDisposable
{
    private const string ViewName = "uView";
    private const string TexelSizeName = Material.MainTextureName + "_TexelSize";

    private static readonly float[] s_zeros = new float[4096];

    private readonly GL _gl;
    private readonly uint _handle;
    private readonly List<Uniform> _numbers = [];
    private readonly List<Uniform> _samplers = [];
    private readonly int _view;
    private readonly int _texelSize;

    public GlProgram(GL gl, Shader shader, int pass)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        if (Sources(shader, pass) is not var (vertexSource, fragmentSource))
            return;

        var vertex = Attach(ShaderType.VertexShader, vertexSource);
        var fragment = Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(_handle);
        var (vertexLog, fragmentLog) = (Detach(vertex), Detach(fragment));
        IsLinked = gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) != 0;
        if (!IsLinked)
        {
            Refuse(shader, vertexLog, fragmentLog + gl.GetProgramInfoLog(_handle));
            return;
        }

        _view = gl.GetUniformLocation(_handle, ViewName);
        _texelSize = gl.GetUniformLocation(_handle, TexelSizeName);
        FindUniforms();
    }

    public bool IsLinked { get; }

    /// <summary>Makes the program current, with the values and textures of one draw call.</summary>
    public void Use(in DrawState state, Rect view, GlTextures textures)
    {
        _gl.UseProgram(_handle);
        var scale = new Vector2(2) / view.Size;
        _gl.Uniform4(_view, new Vector4(scale, -view.Center.X * scale.X, -view.Center.Y * scale.Y));
        foreach (var uniform in _numbers)
            Upload(uniform, NumbersOf(state, uniform.Name));

        for (var unit = 0; unit < _samplers.Count; unit++)
            textures.Bind(unit, TextureOf(state, _samplers[unit].Name));

        if (_texelSize >= 0 && TextureOf(state, Material.MainTextureName) is { } main)
            _gl.Uniform4(_texelSize, new Vector4(Vector2.One / main.Size, main.Width, main.Height));
    }

    public void Dispose() => _gl.DeleteProgram(_handle);

    private static ReadOnlySpan<float> NumbersOf(in DrawState state, string name)
    {
        if (state.Properties is { } properties && properties.GetFloats(name) is { IsEmpty: false } own)
            return own;

        return state.Material.GetFloats(name) is { IsEmpty: false } shared ? shared : Shader.Globals.GetFloats(name);
    }

    private static Texture? TextureOf(in DrawState state, string name) =>
        (name == Material.MainTextureName ? state.Texture : null)
        ?? state.Properties?.GetTexture(name) ?? state.Material.GetTexture(name) ?? Shader.Globals.GetTexture(name);

    /// <summary>The sources of the pass; none when a file of them is missing or damaged, as has been reported.</summary>
    private static (string Vertex, string Fragment)? Sources(Shader shader, int pass)
    {
        try
        {
            return (shader.VertexSource(pass), shader.FragmentSource(pass));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// A shader of the game's own that does not compile is damaged, or a driver cannot use it: either way the game
    /// cannot be played, and the file that the compiler blames refuses the start.
    /// </summary>
    private static void Refuse(Shader shader, string vertexLog, string fragmentLog)
    {
        var isVertexStage = vertexLog.Contains("error", StringComparison.OrdinalIgnoreCase);
        var log = isVertexStage ? vertexLog : fragmentLog;
        var firstError = log.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .FirstOrDefault("");
        var file = shader.FileBlamedBy(log, isVertexStage);
        Host.Current.ContentFaults.Report(file, $"does not compile: {OutsideText.Quote(firstError)}");
    }

    private uint Attach(ShaderType type, string source)
    {
        var stage = _gl.CreateShader(type);
        _gl.ShaderSource(stage, source);
        _gl.CompileShader(stage);
        _gl.AttachShader(_handle, stage);
        return stage;
    }

    /// <summary>
    /// Lets go of a stage once the program is linked, and returns what its compiler said. A stage that stays attached
    /// is kept by the driver, with all it compiled, for as long as the program lives, only to link it again.
    /// </summary>
    private string Detach(uint stage)
    {
        var errors = _gl.GetShaderInfoLog(stage);
        _gl.DetachShader(_handle, stage);
        _gl.DeleteShader(stage);
        return errors;
    }

    private void FindUniforms()
    {
        _gl.UseProgram(_handle);
        for (var i = 0u; i < _gl.GetProgram(_handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = _gl.GetActiveUniform(_handle, i, out var length, out var type).Replace("[0]", "");
            var uniform = new Uniform(name, _gl.GetUniformLocation(_handle, name), type, length);
            if (type is UniformType.Sampler2D or UniformType.Sampler2DArray)
            {
                _gl.Uniform1(uniform.Location, _samplers.Count);
                _samplers.Add(uniform);
            }
            else if (name is not (ViewName or TexelSizeName))
            {
                _numbers.Add(uniform);
            }
        }
    }

    private void Upload(Uniform uniform, ReadOnlySpan<float> values)
    {
        // What the last material left in the program must not show through.
        if (values.IsEmpty)
            values = s_zeros;

        fixed (float* first = values)
        {
            switch (uniform.Type)
            {
                case UniformType.Float:
                    _gl.Uniform1(uniform.Location, uniform.CountIn(values, 1), first);
                    break;
                case UniformType.FloatVec2:
                    _gl.Uniform2(uniform.Location, uniform.CountIn(values, 2), first);
                    break;
                case UniformType.FloatVec3:
                    _gl.Uniform3(uniform.Location, uniform.CountIn(values, 3), first);
                    break;
                case UniformType.FloatVec4:
                    _gl.Uniform4(uniform.Location, uniform.CountIn(values, 4), first);
                    break;
                case UniformType.Int or UniformType.Bool:
                    _gl.Uniform1(uniform.Location, (int)*first);
                    break;
            }
        }
    }

    private readonly record struct Uniform(string Name, int Location, UniformType Type, int Length)
    {
        public uint CountIn(ReadOnlySpan<float> values, int width) => (uint)Math.Min(Length, values.Length / width);
    }
}
