namespace Korva.Engine.Text;

/// <summary>
/// Keeps a text's layout, and shapes or arranges it again only when what it is asked for has changed.
/// </summary>
internal sealed class Typesetter
{
    private readonly TextLayout _layout = new(new ShapedText());
    private TextSource? _source;
    private TextFrame? _frame;

    public TextLayout Set(in TextSource source, in TextFrame frame)
    {
        if (_source != source)
        {
            _layout.Text.Set(source.Text, source.Style, source.IsRich);
            (_source, _frame) = (source, null);
        }

        if (_frame != frame)
        {
            _layout.Fit(frame.SmallestSize, frame.LargestSize, frame.Box);
            if (frame.Alignment > 0)
                _layout.Align(frame.Box.Size.X, frame.Alignment);
            _frame = frame;
        }

        return _layout;
    }
}
