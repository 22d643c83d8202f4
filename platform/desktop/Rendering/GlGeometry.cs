/*
 * Streams a draw list's vertices and indices to OpenGL and draws ranges of them as triangles.
 * Upload must come before Draw, which binds nothing itself and relies on the vertex array and data
 * that Upload left in place.
 */
using Korva.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Korva.Desktop.Rendering;

/// <summary>The buffers that every draw list's vertices and indices are streamed through.</summary>
internal sealed unsafe class GlGeometry : IDisposable
{
    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;

    public GlGeometry(GL gl)
    {
        _gl = gl;
        (_layout, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Bind();
        // The vertex array remembers this binding, so it must be bound first; Bind then restores
        // the index buffer with it.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        Describe(location: 0, floats: 3, offset: 0);
        Describe(location: 1, floats: 2, offset: sizeof(Vector3));
        // Three floats and two come before it: 12 + 8 = byte 20.
        Describe(location: 2, floats: 4, offset: sizeof(Vector3) + sizeof(Vector2));
    }

    /// <summary>
    /// Replaces the contents of both buffers, so earlier lists' calls can no longer be drawn.
    /// </summary>
    public void Upload(DrawList list)
    {
        Bind();
        _gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, list.Indices, BufferUsageARB.StreamDraw);
    }

    /// <summary>
    /// OpenGL takes the start as a byte offset into the bound index buffer: FirstIndex 6 gives 24.
    /// </summary>
    public void Draw(in DrawCall call) => _gl.DrawElements(
        PrimitiveType.Triangles, (uint)call.IndexCount, DrawElementsType.UnsignedInt,
        (void*)(call.FirstIndex * sizeof(int)));

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    private void Bind()
    {
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
    }

    /// <summary>
    /// Ties the attribute to the vertex buffer bound at this moment, hence Bind first.
    /// </summary>
    private void Describe(uint location, int floats, int offset)
    {
        _gl.EnableVertexAttribArray(location);
        _gl.VertexAttribPointer(
            location, floats, VertexAttribPointerType.Float, false, (uint)sizeof(DeviceVertex), (void*)offset);
    }
}
