namespace Korva.Engine.Rendering;

/// <summary>
/// A component that draws. Renderers are drawn by layer, then by order, and those that tie in the order in which they
/// were made. An override of <see cref="OnEnabled"/> or <see cref="OnDisabled"/> must call this one.
/// </summary>
public abstract class Renderer : Component
{
    private readonly RenderQueue _queue = Host.State<RenderQueue>();
    private readonly long _serial;
    private int _layerIndex;

    protected Renderer() => _serial = _queue.NextSerial();

    /// <summary>The name of one of the <see cref="SortingLayers"/>; an unknown name means the default layer.</summary>
    public string SortingLayer
    {
        get => SortingLayers.Names[_layerIndex];
        set => _layerIndex = SortingLayers.IndexOf(value);
    }

    public int SortingOrder { get; set; }

    /// <summary>Negative when <paramref name="a"/> is drawn before, and so behind, <paramref name="b"/>.</summary>
    public static int CompareDrawOrder(Renderer a, Renderer b)
    {
        if (a._layerIndex != b._layerIndex)
            return a._layerIndex - b._layerIndex;

        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a._serial.CompareTo(b._serial);
    }

    /// <summary>Adds what this shows. A frame may be drawn twice or never, so no behaviour may hang on this.</summary>
    protected internal abstract void Draw(DrawList list);

    protected internal override void OnEnabled() => _queue.Add(this);

    protected internal override void OnDisabled() => _queue.Remove(this);
}
