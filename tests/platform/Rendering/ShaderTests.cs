/*
 * Checks how shader programs are found, fed with values, run by pass and reported when they fail
 * to compile. The constructor builds a temporary content folder that holds copies of the engine's
 * shaders, Launch starts a host on that folder, and Write then adds the programs that a test
 * needs. Write has to come before the Shader.Find that names the program. Results are read back as
 * pixels, from a captured picture or a render texture, or as the refusal that the host's content
 * faults hold.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Storage;
using static Korva.Platform.Tests.Rendering.Fixtures;

namespace Korva.Platform.Tests.Rendering;

public sealed class ShaderTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("lumiva-content-").FullName;

    public ShaderTests()
    {
        // Creating the nested folder creates its parent "shaders" too, which Write relies on,
        // since WriteAllText makes no folders.
        var engine = Directory.CreateDirectory(Path.Combine(_content, "shaders", "Engine")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(ContentLocator.Find(), "shaders", "Engine")))
            File.Copy(file, Path.Combine(engine, Path.GetFileName(file)));
    }

    /// <summary>
    /// xUnit calls this after the test method, whose using has disposed the host by then.
    /// </summary>
    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void A_mesh_sees_its_own_values_then_its_material_s_then_the_global_ones()
    {
        using var host = Launch();
        // The z of a vertex is no depth here but the index into _Places, so one mesh puts its
        // first triangle at the first place and its second at the other.
        Write("Slots.vert", """
            uniform vec4 _Places[2];
            void main() { gl_Position = worldToClip(aPosition.xy + _Places[int(aPosition.z)].xy); }
            """);
        // Nothing sets _Unset, so the expected colors hold only if it reads as zero; any other
        // value would shift the layer.
        Write("Slots.frag", """
            uniform sampler2DArray _MainTex;
            uniform float layer;
            uniform float _Unset;
            void main() { fragColor = texture(_MainTex, vec3(0.5, 0.5, layer + _Unset)); }
            """);
        // One pixel per layer, four bytes each: layer 0 is red and layer 1 is green.
        var layers = new TextureArray(1, 1, 2);
        ((byte[])[255, 0, 0, 255, 0, 255, 0, 255]).CopyTo(layers.Pixels);
        var material = new Material(Shader.Find("Slots")) { MainTexture = layers };
        material.SetVectors("_Places", [new(-100, 0, 0, 0), new(100, 0, 0, 0)]);
        var copy = new Material(material);
        copy.SetFloat("layer", 0);
        // The shared material has no layer of its own and so takes this 1, green. The copy's own 0
        // wins over it, red.
        Shader.Globals.SetFloat("layer", 1);
        var mesh = new Mesh(
            [new(-9, -9, 0), new(9, -9, 0), new(0, 9, 0), new(-9, -9, 1), new(9, -9, 1), new(0, 9, 1)],
            new Vector2[6], [0, 1, 2, 3, 4, 5]);
        new SceneObject("shared").Add(new MeshRenderer { Mesh = mesh, Material = material });
        // The limit keeps only the first triangle, the one at (0, 100), which is why (0, -100)
        // stays black below.
        var own = new SceneObject("own").Add(new MeshRenderer { Mesh = mesh, Material = copy, TriangleLimit = 1 });
        // These win over the places that the copy took from its material; otherwise red would
        // cover (-100, 0).
        own.Properties.SetVectors("_Places", [new(0, 100, 0, 0), new(0, -100, 0, 0)]);

        var picture = host.Capture();

        Vector2[] points = [new(-100, 0), new(100, 0), new(0, 100), new(0, -100)];
        Assert.Equal([Green, Green, Red, Color.Black], points.Select(picture.At));
    }

    [Fact]
    public void A_blit_runs_the_pass_it_is_given()
    {
        using var host = Launch();
        Write("Shared.glsl", "const float level = PASS / 5.0;");
        Write("Passes.frag", "#include \"Shared.glsl\"\nvoid main() { fragColor = vec4(level); }");
        var target = new RenderTexture(1, 1);

        Graphics.Blit(null, target, new Material(Shader.Find("Passes")), pass: 2);

        // Pass 2 gives 2 / 5.0 = 0.4, and 0.4 * 255 = 102 in each channel. PASS is read in the
        // included file, so it has to be known there as well.
        Assert.Equal([102, 102, 102, 102], Graphics.ReadPixels(target).Pixels.ToArray());
    }

    [Theory]
    [InlineData("void main() { oops }", "", "Broken.frag does not compile: ")]
    [InlineData("#include \"Broken.glsl\"\nvoid main() { fragColor = vec4(level); }", "float level = ;",
        "Broken.glsl does not compile: ")]
    [InlineData("#include \"Broken.glsl\"\nvoid main() { fragColor = vec4(level()); }", "// cut",
        "Broken.frag does not compile: ")]
    [InlineData("#include \"Broken.glsl\"\nvoid main() { }", "", "Broken.glsl is damaged: it is no shader text")]
    public void A_shader_that_does_not_compile_refuses_the_start_naming_its_file_and_the_rest_is_drawn(
        string program, string included, string refusal)
    {
        using var host = Launch();
        Write("Broken.frag", program);
        Write("Broken.glsl", included);
        var broken = new Material(Shader.Find("Broken"));
        Paint(list =>
        {
            list.Fill(list.View, Green);
            // Red would cover the green if the broken material were drawn in any form, so green at
            // the center shows that the quad was left out and the fill below it kept.
            list.AddQuad(list.View, Texture.WholeUv, Matrix3x2.Identity, Red, material: broken);
        });

        host.Capture();

        Assert.Equal(Green, host.Capture().At(Vector2.Zero));
        // Only the start is compared, since the compiler's own message follows the colon. With "//
        // cut" the include is fine and the missing level() is an error of the .frag, so that is
        // the file named.
        Assert.StartsWith($"The game's file content/shaders/{refusal}", host.Host.ContentFaults.Refusal);
        Assert.Empty(host.Problems);
    }

    private TestHost Launch()
    {
        var host = new TestHost(configure: options => options with { ContentFolder = _content });
        host.EnableDrawing();
        return host;
    }

    private void Write(string file, string source) =>
        File.WriteAllText(Path.Combine(_content, "shaders", file), source);
}
