using Korva.Engine.Rendering;

namespace Korva.Gems;

/// <summary>Meshes of one quad a slot. The z of a vertex is its slot, by which the shader finds its values.</summary>
internal static class QuadMeshes
{
    private static readonly Vector2[] s_corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];
    private static readonly int[] s_triangles = [0, 2, 1, 2, 3, 1];

    /// <summary>Unit quads round the origin, for the shader to size, turn and move.</summary>
    public static Mesh CreateDefaultBaseMesh(int capacity) => Create(capacity, _ => Matrix3x2.Identity);

    /// <summary>Unit quads, each put in its place once and for all.</summary>
    public static Mesh Create(int capacity, Func<int, Matrix3x2> placeOf)
    {
        var mesh = new Mesh(new Vector3[4 * capacity], new Vector2[4 * capacity], new int[6 * capacity]);
        for (var slot = 0; slot < capacity; slot++)
        {
            var place = placeOf(slot);
            for (var i = 0; i < s_corners.Length; i++)
            {
                var corner = Vector2.Transform(s_corners[i] - new Vector2(0.5f), place);
                mesh.Vertices[4 * slot + i] = new Vector3(corner, slot);
                mesh.Uvs[4 * slot + i] = s_corners[i];
            }

            for (var i = 0; i < s_triangles.Length; i++)
                mesh.Triangles[6 * slot + i] = 4 * slot + s_triangles[i];
        }

        return mesh;
    }
}
