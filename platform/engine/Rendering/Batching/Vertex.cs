namespace Korva.Engine.Rendering;

/// <summary>A corner of a quad or a triangle. Its colour has straight alpha.</summary>
public record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>A vertex in the world, as the device reads it.</summary>
public readonly record struct DeviceVertex(Vector3 Position, Vector2 Uv, Color Color);
