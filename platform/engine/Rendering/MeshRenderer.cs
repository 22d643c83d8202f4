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

    /// <summary>
    /// Rectangles of the world that hold every pixel the mesh draws, for a shader that places the vertices itself; when
    /// null, the mesh may draw anywhere in the view. A frame in which only some calls change draws again only where
    /// those calls drew and draw, so an area left out here would leave stale pixels on the screen.
    /// </summary>
    public List<Rect>? DrawnAreas { get; set; }

    protected internal override void Draw(DrawList list)
    {
        if (Mesh is not null && Material is not null)
            list.AddMesh(Mesh, Transform.LocalToWorld, Material, Properties, TriangleLimit, DrawnAreas);
    }
}
