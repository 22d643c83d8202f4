using System.Runtime.InteropServices;

namespace Korva.Engine.Rendering;

/// <summary>
/// Gathers pieces of geometry into few draw calls without changing the picture: a piece joins the earliest call that
/// draws alike and that it can reach without passing anything it overlaps.
/// </summary>
internal sealed class Batcher
{
    private const int LookBack = 48;
    private const int NoPiece = -1;
    private const float Slack = 0.001f;

    private readonly List<Piece> _pieces = [];
    private readonly List<Batch> _batches = [];
    private readonly List<int> _addedIndices = [];
    private readonly List<Rect> _pieceAreas = [];

    public List<int> Indices { get; } = [];
    public List<DrawCall> Calls { get; } = [];

    /// <summary>The rectangles of the world that hold what the calls draw, those of each call together.</summary>
    public List<Rect> Areas { get; } = [];

    /// <summary>Where each call's rectangles begin among <see cref="Areas"/>, and how many there are.</summary>
    public List<(int First, int Count)> CallAreas { get; } = [];

    /// <summary>Whether no piece has been added since the last clear.</summary>
    public bool IsEmpty => _pieces.Count == 0;

    public void Clear()
    {
        _pieces.Clear();
        _batches.Clear();
        _addedIndices.Clear();
        _pieceAreas.Clear();
        Indices.Clear();
        Calls.Clear();
        Areas.Clear();
        CallAreas.Clear();
    }

    /// <summary>Adds a piece and returns the room for its indices, which the caller fills.</summary>
    /// <param name="areas">Where the piece draws, when its shader places it elsewhere than its bounds say.</param>
    public Span<int> Add(
        DrawState state, Rect bounds, Rect clip, Rect view, int indexCount, IReadOnlyList<Rect>? areas = null)
    {
        var piece = new Piece(_addedIndices.Count, indexCount, bounds.Intersect(clip), _pieceAreas.Count);
        AddAreas(piece.Bounds, clip, areas);
        var isCut = !Covers(clip, bounds.Intersect(view));
        if (FindBatch(state, piece.Bounds, isCut ? clip : null) is { } index)
        {
            ref var batch = ref CollectionsMarshal.AsSpan(_batches)[index];
            CollectionsMarshal.AsSpan(_pieces)[batch.Last].Next = _pieces.Count;
            batch.Last = _pieces.Count;
            batch.Bounds = batch.Bounds.Union(piece.Bounds);
        }
        else
        {
            _batches.Add(new Batch(state, isCut ? clip : view, _pieces.Count, _pieces.Count, piece.Bounds));
        }

        _pieces.Add(piece);
        CollectionsMarshal.SetCount(_addedIndices, piece.FirstIndex + indexCount);
        return CollectionsMarshal.AsSpan(_addedIndices)[piece.FirstIndex..];
    }

    public void Finish()
    {
        var added = CollectionsMarshal.AsSpan(_addedIndices);
        foreach (var batch in _batches)
        {
            var first = Indices.Count;
            var firstArea = Areas.Count;
            for (var i = batch.First; i != NoPiece; i = _pieces[i].Next)
            {
                Indices.AddRange(added.Slice(_pieces[i].FirstIndex, _pieces[i].IndexCount));
                Areas.AddRange(AreasOf(i));
            }

            Calls.Add(new DrawCall(batch.State, batch.Clip, first, Indices.Count - first));
            CallAreas.Add((firstArea, Areas.Count - firstArea));
        }
    }

    private void AddAreas(Rect bounds, Rect clip, IReadOnlyList<Rect>? areas)
    {
        if (areas is null)
        {
            _pieceAreas.Add(bounds);
            return;
        }

        // Indexed, as a list seen through its interface would have its enumerator boxed in every frame.
        for (var i = 0; i < areas.Count; i++)
            _pieceAreas.Add(areas[i].Intersect(clip));
    }

    private ReadOnlySpan<Rect> AreasOf(int piece)
    {
        var first = _pieces[piece].FirstArea;
        var end = piece + 1 < _pieces.Count ? _pieces[piece + 1].FirstArea : _pieceAreas.Count;
        return CollectionsMarshal.AsSpan(_pieceAreas)[first..end];
    }

    private static bool Covers(Rect outer, Rect inner) =>
        inner.Left >= outer.Left - Slack && inner.Right <= outer.Right + Slack
        && inner.Bottom >= outer.Bottom - Slack && inner.Top <= outer.Top + Slack;

    // Pieces that are laid edge to edge, such as those of a tube, overlap by a rounding error.
    private static bool Overlap(in Rect one, in Rect other) =>
        one.Left < other.Right - Slack && other.Left < one.Right - Slack
        && one.Bottom < other.Top - Slack && other.Bottom < one.Top - Slack;

    private int? FindBatch(in DrawState state, Rect bounds, Rect? neededClip)
    {
        int? earliest = null;
        var batches = CollectionsMarshal.AsSpan(_batches);
        for (var i = batches.Length - 1; i >= 0 && i >= batches.Length - LookBack; i--)
        {
            ref var batch = ref batches[i];
            if (batch.State.DrawsLike(state)
                && (neededClip is { } clip ? batch.Clip == clip : Covers(batch.Clip, bounds)))
                earliest = i;
            if (Overlaps(batch, bounds))
                break;
        }

        return earliest;
    }

    private bool Overlaps(in Batch batch, Rect bounds)
    {
        if (!Overlap(batch.Bounds, bounds))
            return false;

        var pieces = CollectionsMarshal.AsSpan(_pieces);
        for (var i = batch.First; i != NoPiece; i = pieces[i].Next)
        {
            if (Overlap(pieces[i].Bounds, bounds))
                return true;
        }

        return false;
    }

    private record struct Piece(int FirstIndex, int IndexCount, Rect Bounds, int FirstArea)
    {
        public int Next { get; set; } = NoPiece;
    }

    private record struct Batch(DrawState State, Rect Clip, int First, int Last, Rect Bounds);
}
