using System.Runtime.InteropServices;
using Korva.Engine.Rendering;

namespace Korva.Engine.UI;

/// <summary>
/// The picture of a canvas tree that slides or fades as one, such as a page coming in. Once the tree draws in a frame
/// just as it did in the last, as it would stand at rest, it is drawn into a texture of the window's size, and that
/// texture is shown in its place as one quad, moved to where the tree is and faded with it. A frame in which the tree
/// draws otherwise draws it as usual: drawn into the picture instead, a tree that changes in every frame, such as a
/// page whose button is pressed as it leaves, would be drawn twice in each. The quad lies on whole pixels, which the
/// tree reaches once it stops, when it is drawn as usual again.
/// </summary>
internal sealed class CanvasLayer : IDisposable
{
    // Positions are compared in sixteenths of a pixel: closer than that, two pictures cannot be told apart.
    private const float Steps = 16;

    private readonly DrawList _list = new();
    private Drawn _last = new();
    private Drawn _current = new();
    private bool _isRecorded;
    private RenderTexture? _picture;
    private bool _isPictureCurrent;

    /// <summary>Adds the quad that shows the tree, drawing the tree into its picture first where that is needed.</summary>
    /// <param name="offset">How far, in the world, the tree lies from where it stands at rest.</param>
    /// <param name="drawTree">Draws the tree into a list, unfaded.</param>
    /// <returns>False where the tree changed since the last frame, and is to be drawn as usual.</returns>
    public bool Draw(
        DrawList list, IGraphicsDevice device, Vector2 offset, float alpha, Action<DrawList> drawTree)
    {
        var size = Graphics.PixelSize;
        var unitsPerPixel = list.View.Size / new Vector2(size.Width, size.Height);
        // The list is drawn as the window would show it, with the tree back at rest.
        _list.Begin(new Rect(list.View.Min + offset, list.View.Size), list.PixelsPerUnit, list.Pass);
        drawTree(_list);
        _list.DropClipsAndMasks();
        _list.End();

        _current.Record(_list, _list.View.Min, new Vector2(Steps) / unitsPerPixel);
        var isStill = _isRecorded && _current.DrawsAs(_last);
        (_last, _current, _isRecorded) = (_current, _last, true);
        if (_picture is { } old && (old.Width, old.Height) != size)
            Dispose();
        if (!isStill)
        {
            _isPictureCurrent = false;
            return false;
        }

        if (!_isPictureCurrent)
        {
            _picture ??= new RenderTexture(size.Width, size.Height) { Name = "layer", IsPixelExact = true };
            device.Draw(_list, default, _picture);
            _picture.NoteDrawnInto();
            _isPictureCurrent = true;
        }

        var shownAt = list.View.Min + Vector2.Round(offset / unitsPerPixel) * unitsPerPixel;
        var tint = Color.White with { A = alpha };
        list.AddQuad(new Rect(shownAt, list.View.Size), Texture.WholeUv, Matrix3x2.Identity, tint, _picture);
        return true;
    }

    public void Dispose()
    {
        _picture?.Dispose();
        (_picture, _isPictureCurrent) = (null, false);
    }

    /// <summary>What a list drew, its positions from a corner of its view, to be compared with what another drew.</summary>
    private sealed class Drawn
    {
        private readonly List<(DrawState State, long Version, int Count, (int, int, int, int) Clip)> _calls = [];
        private readonly List<((int, int) Position, Vector2 Uv, Color Color)> _vertices = [];

        public void Record(DrawList list, Vector2 origin, Vector2 steps)
        {
            _calls.Clear();
            _vertices.Clear();
            var vertices = list.Vertices;
            var indices = list.Indices;
            foreach (ref readonly var call in list.AllCalls)
            {
                var (min, max) = (Step(call.Clip.Min, origin, steps), Step(call.Clip.Max, origin, steps));
                _calls.Add((call.State, call.State.ContentVersion(), call.IndexCount, (min.X, min.Y, max.X, max.Y)));
                foreach (var index in indices.Slice(call.FirstIndex, call.IndexCount))
                {
                    ref readonly var vertex = ref vertices[index];
                    var position = Step(new Vector2(vertex.Position.X, vertex.Position.Y), origin, steps);
                    _vertices.Add(((position.X, position.Y), vertex.Uv, vertex.Color));
                }
            }
        }

        public bool DrawsAs(Drawn other)
        {
            var calls = CollectionsMarshal.AsSpan(_calls);
            if (!calls.SequenceEqual(CollectionsMarshal.AsSpan(other._calls)))
                return false;

            foreach (var (_, version, _, _) in calls)
            {
                if (version < 0)
                    return false;
            }

            return CollectionsMarshal.AsSpan(_vertices).SequenceEqual(CollectionsMarshal.AsSpan(other._vertices));
        }

        private static (int X, int Y) Step(Vector2 position, Vector2 origin, Vector2 steps)
        {
            var stepped = Vector2.Round((position - origin) * steps);
            return ((int)stepped.X, (int)stepped.Y);
        }
    }
}
