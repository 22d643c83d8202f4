namespace Korva.Engine.Rendering;

/// <summary>Triangles for a shader of their own. The z of a vertex is no depth: it is the shader's to read.</summary>
/// <param name="Uvs">One for each vertex.</param>
/// <param name="Triangles">Three vertex indices for each triangle.</param>
public sealed record Mesh(Vector3[] Vertices, Vector2[] Uvs, int[] Triangles)
{
    public string Name { get; init; } = "";
}
