namespace Korva.Engine.Rendering;

/// <summary>A host's enabled renderers, and the list that they fill for each picture.</summary>
internal sealed class RenderQueue
{
    private readonly List<Renderer> _renderers = [];
    private readonly DrawList _list = new();
    private long _serial;

    public long NextSerial() => _serial++;

    public void Add(Renderer renderer) => _renderers.Add(renderer);

    public void Remove(Renderer renderer) => _renderers.Remove(renderer);

    public DrawList Collect(Rect view, float pixelsPerUnit)
    {
        Sort();
        _list.Begin(view, pixelsPerUnit);
        for (var i = 0; i < _renderers.Count; i++)
        {
            EngineLog.Guard(static job => job.Renderer.Draw(job.List), (Renderer: _renderers[i], List: _list));
            _list.DropClipsAndMasks();
        }

        _list.End();
        return _list;
    }

    // An insertion sort, because the order seldom changes from one frame to the next.
    private void Sort()
    {
        for (var i = 1; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            var place = i;
            for (; place > 0 && Renderer.CompareDrawOrder(_renderers[place - 1], renderer) > 0; place--)
                _renderers[place] = _renderers[place - 1];
            _renderers[place] = renderer;
        }
    }
}
