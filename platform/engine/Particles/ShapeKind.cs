namespace Korva.Engine.Particles;

/// <summary>The outlines and areas that particles can be born in.</summary>
public enum ShapeKind
{
    /// <summary>A disc or ring of the shape's radius; particles head outwards.</summary>
    Circle,

    /// <summary>A level line that reaches the radius to either side; particles head up.</summary>
    Edge,

    /// <summary>The inside of a unit square, sized by the shape's scale; particles head up.</summary>
    Rectangle,

    /// <summary>The outline of that square; particles head outwards.</summary>
    RectangleBorder,

    /// <summary>The triangles of the shape's mesh; particles head outwards.</summary>
    Mesh,
}
