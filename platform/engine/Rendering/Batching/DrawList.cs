using System.Runtime.InteropServices;

namespace Korva.Engine.Rendering;

/// <summary>
/// One picture, back to front, as the renderers fill it and the device reads it. No material means the texture times
/// the colour; no texture means the material's, or else white. What cannot be seen is left out, and so is what an
/// opaque quad over the whole view hides, unless <see cref="Graphics.IsRehearsing"/>.
/// </summary>
public sealed class DrawList
{
    private static readonly int[] s_quadIndices = [0, 1, 2, 2, 3, 0];

    private readonly BuiltInMaterials _materials = Host.State<BuiltInMaterials>();
    private readonly Batcher _batcher = new();
    private readonly List<DeviceVertex> _vertices = [];
    private readonly List<DrawCall> _patchCalls = [];
    private readonly Stack<Rect> _outerClips = new();
    private readonly Stack<Rect> _masks = new();
    private Rect _clip;
    private Rect _maskBounds;
    private int _stencilChange;
    private int _firstShownCall;

    internal DrawList() { }

    /// <summary>The part of the world that the picture shows.</summary>
    public Rect View { get; private set; }

    /// <summary>Real pixels to one unit of the world.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>The pass of its shader that every material runs.</summary>
    public int Pass { get; private set; }

    /// <summary>Whether any of the <see cref="Calls"/> or the <see cref="PatchCalls"/> uses the stencil.</summary>
    public bool UsesStencil => UseStencil(Calls) || UseStencil(PatchCalls);

    public ReadOnlySpan<DeviceVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_batcher.Indices);

    /// <summary>
    /// Whether every mask that the list makes is taken away again, so that it leaves the stencil as clear as it finds
    /// it: a renderer that throws or ends half way through a mask leaves it open.
    /// </summary>
    public bool LeavesStencilClear { get; private set; } = true;

    /// <summary>Whether the first of the <see cref="Calls"/> begins with an opaque quad over the whole view.</summary>
    public bool HidesBackground { get; private set; }

    /// <summary>
    /// The picture of the bottom calls whose quad, one texel to a pixel, is the first of the <see cref="Calls"/>; null
    /// where none stands in for them.
    /// </summary>
    public RenderTexture? BottomPicture { get; private set; }

    /// <summary>
    /// The pixels of the target, from its bottom left, in which the calls that the <see cref="BottomPicture"/> stands
    /// for changed since it was taken; empty where none did. Over the picture and before the rest of the
    /// <see cref="Calls"/>, the <see cref="PatchCalls"/> are drawn again inside them, and those pixels are copied into
    /// the picture, which so goes on holding what the calls below draw.
    /// </summary>
    public Rect BottomPatch { get; private set; }

    /// <summary>The calls that the <see cref="BottomPicture"/> stands for, to draw in the patch.</summary>
    public ReadOnlySpan<DrawCall> PatchCalls => CollectionsMarshal.AsSpan(_patchCalls);

    /// <summary>
    /// Whether the first of the <see cref="PatchCalls"/> is an opaque quad over the whole view, which covers every pixel
    /// of the patch.
    /// </summary>
    public bool PatchHidesBackground { get; private set; }

    /// <summary>The calls to draw, bottom first: all of them, unless the bottom ones are covered.</summary>
    public ReadOnlySpan<DrawCall> Calls => AllCalls[_firstShownCall..];

    internal ReadOnlySpan<DrawCall> AllCalls => CollectionsMarshal.AsSpan(_batcher.Calls);

    /// <summary>
    /// Rectangles of the world that hold everything one of the <see cref="AllCalls"/> draws, as they were before
    /// <see cref="CoverBottom"/>.
    /// </summary>
    internal ReadOnlySpan<Rect> AreasOf(int call)
    {
        var (first, count) = _batcher.CallAreas[call];
        return CollectionsMarshal.AsSpan(_batcher.Areas).Slice(first, count);
    }

    public void AddQuad(
        Rect rect, Rect uv, in Matrix3x2 toWorld, Color color, Texture? texture = null, Material? material = null)
    {
        Span<Vertex> corners = stackalloc Vertex[4];
        WriteQuad(corners, rect, uv, Color.White);
        AddQuads(corners, toWorld, color, texture, material);
    }

    /// <summary>Adds quads of four vertices each, in order round the edge; the tint multiplies their colours.</summary>
    public void AddQuads(
        ReadOnlySpan<Vertex> vertices, in Matrix3x2 toWorld, Color tint, Texture? texture, Material? material = null)
    {
        var first = _vertices.Count;
        var indices = AddPiece(vertices, vertices.Length / 4 * 6, toWorld, tint, texture, material, isQuads: true);
        for (var i = 0; i < indices.Length; i++)
            indices[i] = first + i / 6 * 4 + s_quadIndices[i % 6];
    }

    /// <summary>Adds triangles of three indices each, wound either way; the tint multiplies their colours.</summary>
    public void AddTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles, in Matrix3x2 toWorld, Color tint, Texture? texture,
        Material? material = null)
    {
        var first = _vertices.Count;
        var indices = AddPiece(vertices, triangles.Length, toWorld, tint, texture, material);
        for (var i = 0; i < indices.Length; i++)
            indices[i] = first + triangles[i];
    }

    /// <param name="areas">Where the mesh draws in the world, when its shader places its vertices itself; anywhere
    /// in the view when null.</param>
    public void AddMesh(
        Mesh mesh, in Matrix3x2 toWorld, Material material, PropertyBlock? properties = null,
        int triangleLimit = int.MaxValue, IReadOnlyList<Rect>? areas = null)
    {
        var indexCount = Math.Min(mesh.Triangles.Length / 3, triangleLimit) * 3;
        if (indexCount <= 0 || _clip.IsEmpty || material.MainTexture is { IsDisposed: true })
            return;

        var state = new DrawState(material, null, properties, material.Blend, StencilFor(material));
        var indices = _batcher.Add(state, View, _clip, View, indexCount, areas);
        var lastVertex = 0;
        for (var i = 0; i < indexCount; i++)
        {
            indices[i] = _vertices.Count + mesh.Triangles[i];
            lastVertex = Math.Max(lastVertex, mesh.Triangles[i]);
        }

        for (var i = 0; i <= lastVertex; i++)
        {
            var local = mesh.Vertices[i];
            var position = Vector2.Transform(new Vector2(local.X, local.Y), toWorld);
            _vertices.Add(new DeviceVertex(new Vector3(position, local.Z), mesh.Uvs[i], Color.White));
        }
    }

    /// <summary>Whether anything inside a rectangle of the world could show.</summary>
    public bool CanShow(Rect worldRect) => _clip.Overlaps(worldRect);

    /// <summary>Real pixels to one local unit, along each local axis.</summary>
    public Vector2 PixelScale(in Matrix3x2 toWorld) =>
        new Vector2(toWorld.X.Length(), toWorld.Y.Length()) * PixelsPerUnit;

    /// <summary>Cuts what follows to a rectangle of the world, until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect worldRect)
    {
        _outerClips.Push(_clip);
        _clip = _clip.Intersect(worldRect);
    }

    public void PopClip() => _clip = _outerClips.Pop();

    /// <summary>What follows, until <see cref="EndMask"/>, is not shown: its half-opaque pixels make a mask.</summary>
    public void BeginMask()
    {
        _stencilChange = 1;
        _maskBounds = default;
    }

    /// <summary>What follows shows only inside the mask, until <see cref="PopMask"/>. Masks nest.</summary>
    public void EndMask()
    {
        _stencilChange = 0;
        _masks.Push(_maskBounds);
        PushClip(_maskBounds);
    }

    public void PopMask()
    {
        PopClip();
        _stencilChange = -1;
        AddQuad(_masks.Peek(), Texture.WholeUv, Matrix3x2.Identity, Color.White);
        _stencilChange = 0;
        _masks.Pop();
    }

    internal void Begin(Rect view, float pixelsPerUnit, int pass = 0)
    {
        (View, PixelsPerUnit, Pass) = (view, pixelsPerUnit, pass);
        _firstShownCall = 0;
        HidesBackground = false;
        BottomPicture = null;
        BottomPatch = default;
        PatchHidesBackground = false;
        _patchCalls.Clear();
        _vertices.Clear();
        _batcher.Clear();
        DropClipsAndMasks();
        LeavesStencilClear = true;
    }

    /// <summary>Keeps a renderer that threw half way from cutting those after it.</summary>
    internal void DropClipsAndMasks()
    {
        LeavesStencilClear &= _masks.Count == 0 && _stencilChange == 0;
        _outerClips.Clear();
        _masks.Clear();
        _clip = View;
        _stencilChange = 0;
    }

    internal void End()
    {
        LeavesStencilClear &= _masks.Count == 0 && _stencilChange == 0;
        _batcher.Finish();
    }

    /// <summary>
    /// Puts one opaque quad over the whole view, from a picture of the bottom calls up to a count, in their place. Its
    /// sampling should be <see cref="Texture.IsPixelExact"/>, so that the pixels are just those that the calls draw.
    /// Where those calls changed since the picture was taken, they are drawn again over it, in the
    /// <see cref="BottomPatch"/>.
    /// </summary>
    internal void CoverBottom(int count, RenderTexture picture, Rect patch = default)
    {
        if (!patch.IsEmpty)
            _patchCalls.AddRange(AllCalls[..count]);
        BottomPatch = patch;
        PatchHidesBackground = !patch.IsEmpty && HidesBackground;
        var (firstVertex, firstIndex) = (_vertices.Count, _batcher.Indices.Count);
        Span<Vertex> corners = stackalloc Vertex[4];
        WriteQuad(corners, View, Texture.WholeUv, Color.White);
        foreach (var corner in corners)
            _vertices.Add(new DeviceVertex(new Vector3(corner.Position, 0), corner.Uv, corner.Color));
        foreach (var index in s_quadIndices)
            _batcher.Indices.Add(firstVertex + index);
        var state = new DrawState(_materials.Sprite, picture, null, BlendMode.Opaque, Stencil.None);
        _batcher.Calls[count - 1] = new DrawCall(state, View, firstIndex, s_quadIndices.Length);
        _firstShownCall = count - 1;
        HidesBackground = true;
        BottomPicture = picture;
    }

    private static bool UseStencil(ReadOnlySpan<DrawCall> calls)
    {
        foreach (ref readonly var call in calls)
        {
            if (call.State.Stencil != Stencil.None)
                return true;
        }

        return false;
    }

    /// <summary>Writes the four corners of a rectangle as <see cref="AddQuads"/> takes them.</summary>
    private static void WriteQuad(Span<Vertex> corners, Rect rect, Rect uv, Color color)
    {
        corners[0] = new Vertex(rect.Min, uv.Min, color);
        corners[1] = new Vertex(new Vector2(rect.Left, rect.Top), new Vector2(uv.Left, uv.Top), color);
        corners[2] = new Vertex(rect.Max, uv.Max, color);
        corners[3] = new Vertex(new Vector2(rect.Right, rect.Bottom), new Vector2(uv.Right, uv.Bottom), color);
    }

    private Span<int> AddPiece(
        ReadOnlySpan<Vertex> vertices, int indexCount, in Matrix3x2 toWorld, Color tint, Texture? texture,
        Material? material, bool isQuads = false)
    {
        texture ??= material?.MainTexture;
        if (indexCount == 0 || texture is { IsDisposed: true } || (tint.A <= 0 && _stencilChange == 0))
            return [];

        var first = _vertices.Count;
        var (bounds, leastAlpha) = AddVertices(vertices, toWorld, tint);
        if (!CanShow(bounds))
        {
            CollectionsMarshal.SetCount(_vertices, first);
            return [];
        }

        if (_stencilChange > 0)
            _maskBounds = _maskBounds.IsEmpty ? bounds : _maskBounds.Union(bounds);
        var state = StateFor(texture, material, leastAlpha);
        var hidesTheView = isQuads && HidesTheView(state, first);
        if (hidesTheView && !Graphics.IsRehearsing)
            _batcher.Clear();
        if (_batcher.IsEmpty)
            HidesBackground = hidesTheView;
        return Batch(state, bounds, indexCount);
    }

    // An opaque quad over the whole view, such as a popup's blurred backdrop, hides everything drawn before it.
    private bool HidesTheView(in DrawState state, int firstVertex)
    {
        var isPlain = state.Material == _materials.Sprite || state.Material == _materials.Solid;
        if (!isPlain || state.Blend != BlendMode.Opaque || state.Stencil != Stencil.None || _clip != View
            || _vertices.Count - firstVertex != 4)
            return false;

        var corners = 0;
        for (var i = firstVertex; i < _vertices.Count; i++)
        {
            var position = _vertices[i].Position;
            var column = position.X <= View.Left ? 0 : position.X >= View.Right ? 1 : -1;
            var row = position.Y <= View.Bottom ? 0 : position.Y >= View.Top ? 1 : -1;
            if (column < 0 || row < 0)
                return false;
            corners |= 1 << (column + 2 * row);
        }

        return corners == 0b1111;
    }

    private (Rect Bounds, float LeastAlpha) AddVertices(ReadOnlySpan<Vertex> vertices, in Matrix3x2 toWorld, Color tint)
    {
        var (min, max, leastAlpha) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), 1f);
        foreach (var vertex in vertices)
        {
            var position = Vector2.Transform(vertex.Position, toWorld);
            var color = vertex.Color * tint;
            min = Vector2.Min(min, position);
            max = Vector2.Max(max, position);
            leastAlpha = MathF.Min(leastAlpha, color.A);
            _vertices.Add(new DeviceVertex(new Vector3(position, 0), vertex.Uv, color));
        }

        return (Rect.FromMinMax(min, max), leastAlpha);
    }

    private DrawState StateFor(Texture? texture, Material? material, float leastAlpha)
    {
        if (_stencilChange != 0)
            material = _materials.Mask;

        var isOpaque = leastAlpha >= 1 && texture is null or { IsOpaque: true };
        var blend = material?.Blend ?? (isOpaque ? BlendMode.Opaque : BlendMode.Alpha);
        material ??= texture is null ? _materials.Solid : _materials.Sprite;
        return new DrawState(material, texture, null, blend, StencilFor(material));
    }

    private Stencil StencilFor(Material material) => _masks.Count > 0 || _stencilChange != 0
        ? new Stencil(StencilTest.Equal, _masks.Count, _stencilChange)
        : material.Stencil;

    private Span<int> Batch(DrawState state, Rect bounds, int indexCount) =>
        _batcher.Add(state, bounds, _clip, View, indexCount);
}
