namespace Korva.Engine.Rendering;

/// <summary>Draws a mesh in one call. It is never culled, since its shader may move the vertices anywhere.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Values that override the material's for this renderer alone.</summary>
    public PropertyBlock Properties { get; } = new();

    /// <summary>Only this many triangles from the start of the mesh are drawn, which spares the unused ones.</summary>
    public int TriangleLimit { get; set; } = int.MaxValue;

    protected internal override void Draw(DrawList list)
    {
        if (Mesh is not null && Material is not null)
            list.AddMesh(Mesh, Transform.LocalToWorld, Material, Properties, TriangleLimit);
    }
}
