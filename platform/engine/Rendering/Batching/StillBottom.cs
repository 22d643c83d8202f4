using System.Runtime.InteropServices;

namespace Korva.Engine.Rendering;

/// <summary>
/// Keeps the bottom of the window's picture while it stays as it was. The longest run of draw calls from the bottom
/// that two frames in a row drew alike, and that leaves the calls above it the stencil they expect, is copied once into
/// a texture of the window's size as it is drawn; from then on that texture is drawn in the run's place, as one opaque
/// quad one texel to a pixel, until something in the run changes. What lies still under what moves, such as a popup's
/// backdrop and panel under a button that is pressed, is so drawn once. Under a veil that changes over the whole
/// window, such as a backdrop fading in, the run may hold calls that change in a part of the window, and only that
/// part of its picture is drawn again. Where the device still has the last frame, a frame is drawn again only where the
/// calls that changed since drew and draw, such as the gems whose light turns on a board at rest.
/// </summary>
internal sealed class StillBottom : IDisposable
{
    // A single call costs as much to draw as the picture that would stand in for it.
    private const int LeastCalls = 2;

    private readonly ChangedRegion _changed = new();
    private readonly ChangedRegion _own = new();
    private Frame _last = new();
    private Frame _current = new();
    private RenderTexture? _picture;
    private int _keptCalls;

    public void Draw(IGraphicsDevice device, DrawList list, Color background, (int Width, int Height) size)
    {
        _current.Record(list, background, size);
        _current.CompareWith(_last);
        var (veil, patch) = FindVeil(list, size);
        var mend = patch ?? default;
        if (patch is null && _current.CallsAlike < _keptCalls)
            _keptCalls = 0;

        var still = StencilSafeBelow(list.AllCalls, veil ?? _current.CallsAlike);
        // What is kept already stands in for its calls, also in a frame that keeps a longer run.
        if (_keptCalls > 0)
            list.CoverBottom(_keptCalls, _picture!, mend);
        if (still >= LeastCalls && still > _keptCalls)
            Keep(device, list, still, background, size, veil is null ? ChangesSinceLast(list, size) : null);
        else
            device.Draw(list, background, target: null, changed: veil is null ? ChangesSinceLast(list, size) : null);

        (_last, _current) = (_current, _last);
    }

    public void Dispose()
    {
        _picture?.Dispose();
        _picture = null;
        _keptCalls = 0;
    }

    // A veil is a call that changes over most of the window by itself, such as the blurred backdrop of a popup as it
    // fades in over a board, where the calls below it change only in a part of the window. They can be kept as one run,
    // and the picture of what is kept is drawn again only in the part where those calls changed. Returns the veil, if
    // there is one, and the pixels in which the calls that the picture stands for changed below it; none where they
    // cannot be so mended: the veil lies among them, or a mask would be cut.
    private (int? Veil, Rect? Patch) FindVeil(DrawList list, (int Width, int Height) size)
    {
        _changed.Begin(list.View, size);
        Rect? patch = null;
        for (var call = 0; call < _current.Compared; call++)
        {
            if (call == _keptCalls)
                patch = _changed.Pixels;
            if (!_current.Differs(call))
                continue;

            _own.Begin(list.View, size);
            _current.AddChange(call, _last, _own);
            if (_own.Pixels is null)
            {
                var canMend = call >= _keptCalls && StencilSafeBelow(list.AllCalls, _keptCalls) == _keptCalls;
                return (call, canMend ? patch : null);
            }

            _current.AddChange(call, _last, _changed);
            if (_changed.Pixels is null)
                break;
        }

        return (null, null);
    }

    // Where the calls that differ from the last frame's drew and draw: everything else on the window stands as it is.
    private Rect? ChangesSinceLast(DrawList list, (int Width, int Height) size)
    {
        _changed.Begin(list.View, size);
        _current.AddChanges(_last, _changed);
        return _changed.Pixels;
    }

    // The calls above a run must find the stencil as they would have. The run so ends before the first call that uses
    // the stencil, unless it holds all of them. It cannot end between masks: masks that lie apart have their shapes
    // drawn in one call and are taken away one by one, so that no call between them leaves the stencil cleared.
    private static int StencilSafeBelow(ReadOnlySpan<DrawCall> calls, int count)
    {
        var (first, last) = (-1, -1);
        for (var i = 0; i < calls.Length; i++)
        {
            if (calls[i].State.Stencil == Stencil.None)
                continue;

            first = first < 0 ? i : first;
            last = i;
        }

        return first < 0 || count > last ? count : Math.Min(count, first);
    }

    // The picture is drawn as usual, and the window's pixels are copied once the run is drawn: drawing the run into a
    // texture instead would have a driver make its code anew for every state of the run in that texture.
    private void Keep(
        IGraphicsDevice device, DrawList list, int calls, Color background, (int Width, int Height) size, Rect? changed)
    {
        // A change of size draws nothing alike, so no picture of the old size is shown any more.
        if (_picture is { } old && (old.Width, old.Height) != size)
            Dispose();
        _picture ??= new RenderTexture(size.Width, size.Height) { Name = "still bottom", IsPixelExact = true };

        var shownCalls = calls - (list.AllCalls.Length - list.Calls.Length);
        var isKept = device.Draw(list, background, target: null, new KeptBottom(shownCalls, _picture), changed);
        _picture.NoteDrawnInto();
        _keptCalls = isKept ? calls : 0;
    }

    /// <summary>What one frame drew, kept to be compared with the next.</summary>
    private sealed class Frame
    {
        private readonly List<DeviceVertex> _vertices = [];
        private readonly List<int> _indices = [];
        private readonly List<(DrawCall Call, long Version)> _calls = [];
        private readonly List<Rect> _areas = [];
        private readonly List<int> _firstAreas = [];
        private readonly List<bool> _differs = [];
        private (Rect View, float PixelsPerUnit, int Pass, Color Background, (int, int) Size) _setting;

        public int Count => _calls.Count;

        /// <summary>How many calls from the bottom draw just as the other frame's did, once compared with it.</summary>
        public int CallsAlike
        {
            get
            {
                var first = _differs.IndexOf(true);
                return first < 0 ? _differs.Count : first;
            }
        }

        public void Record(DrawList list, Color background, (int Width, int Height) size)
        {
            _setting = (list.View, list.PixelsPerUnit, list.Pass, background, size);
            Clear();
            _vertices.AddRange(list.Vertices);
            _indices.AddRange(list.Indices);
            var calls = list.AllCalls;
            for (var i = 0; i < calls.Length; i++)
            {
                _calls.Add((calls[i], calls[i].State.ContentVersion()));
                _firstAreas.Add(_areas.Count);
                _areas.AddRange(list.AreasOf(i));
            }

            _firstAreas.Add(_areas.Count);
        }

        /// <summary>
        /// Notes which of the calls draw otherwise than those that the other frame drew in their places; none is
        /// compared when the two were drawn with other settings. The notes hold until the frame is recorded anew.
        /// </summary>
        public void CompareWith(Frame other)
        {
            _differs.Clear();
            var count = _setting == other._setting ? Math.Min(_calls.Count, other._calls.Count) : 0;
            for (var i = 0; i < count; i++)
                _differs.Add(!DrawsAlike(i, other));
        }

        /// <summary>
        /// Adds to a region where each call that does not draw as the other frame's did draws, and where that one drew.
        /// The whole picture changes when the two do not draw the same calls, of the same kinds in the same order.
        /// </summary>
        public void AddChanges(Frame other, ChangedRegion region)
        {
            if (_setting != other._setting || _calls.Count != other._calls.Count)
            {
                region.AddWhole();
                return;
            }

            for (var i = 0; i < _calls.Count && region.Pixels is not null; i++)
            {
                if (_differs[i])
                    AddChange(i, other, region);
            }
        }

        /// <summary>How many calls were compared with the other frame's.</summary>
        public int Compared => _differs.Count;

        /// <summary>Whether a call that was compared draws otherwise than the other frame's did in its place.</summary>
        public bool Differs(int call) => _differs[call];

        /// <summary>Adds to a region where a call draws and where the other frame's drew in its place.</summary>
        public void AddChange(int call, Frame other, ChangedRegion region)
        {
            AddAreas(call, region);
            other.AddAreas(call, region);
        }

        private void AddAreas(int call, ChangedRegion region)
        {
            for (var i = _firstAreas[call]; i < _firstAreas[call + 1]; i++)
                region.Add(_areas[i]);
        }

        private void Clear()
        {
            _differs.Clear();
            _vertices.Clear();
            _indices.Clear();
            _calls.Clear();
            _areas.Clear();
            _firstAreas.Clear();
        }

        private bool DrawsAlike(int index, Frame other)
        {
            var (call, version) = _calls[index];
            var (otherCall, otherVersion) = other._calls[index];
            // A call that changes its count of indices moves where those of the calls above it begin, and no more.
            if (call with { FirstIndex = otherCall.FirstIndex } != otherCall || version != otherVersion || version < 0)
                return false;

            var vertices = CollectionsMarshal.AsSpan(_vertices);
            var otherVertices = CollectionsMarshal.AsSpan(other._vertices);
            var indices = CollectionsMarshal.AsSpan(_indices).Slice(call.FirstIndex, call.IndexCount);
            var otherIndices = CollectionsMarshal.AsSpan(other._indices).Slice(otherCall.FirstIndex, call.IndexCount);
            for (var i = 0; i < indices.Length; i++)
            {
                if (vertices[indices[i]] != otherVertices[otherIndices[i]])
                    return false;
            }

            return true;
        }
    }
}
