using Korva.Engine.Input;
using Korva.Engine.Rendering;
using Korva.Engine.Timing;
using Korva.Engine.UI;

namespace Korva.Engine.Text;

/// <summary>
/// The visible side of an <see cref="InputField"/>. It draws the selection and the caret behind its labels, which are
/// its children, and scrolls the text to keep the caret in view. Its own colour is that of the selection.
/// </summary>
public sealed class InputFieldView : Graphic, IScrollHandler
{
    private const float CaretWidth = 2;
    private const float CaretInset = 0.1f;
    private const float BlinkPeriod = 1.06f;
    private const float SmallestHandle = 0.15f;

    private int _anchor;
    private int _caret;
    private bool _isFocused;
    private double _blinkStart;

    public required Label Label { get; init; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>Follows and drives the scrolling of many lines. It runs from top to bottom.</summary>
    public Scrollbar? Scrollbar { get; init; }

    /// <summary>Whether the text has more lines than the label has room for.</summary>
    public bool Overflows => ScrollRange.Y > 0;

    private Vector2 ScrollRange
    {
        get
        {
            var excess = Vector2.Max(Label.RenderedSize + new Vector2(CaretWidth, 0) - Label.TextArea.Size, default);
            return Label.WordWrap ? excess with { X = 0 } : excess with { Y = 0 };
        }
    }

    /// <summary>How far the text is scrolled, right and down.</summary>
    private Vector2 Offset
    {
        get => Label.Scroll * new Vector2(-1, 1);
        set => Label.Scroll = Vector2.Clamp(value, Vector2.Zero, ScrollRange) * new Vector2(-1, 1);
    }

    public void OnScroll(PointerEvent pointer)
    {
        if (Overflows)
            ScrollTo(Offset - pointer.ScrollDelta / 2);
        else
            Transform.Parent?.Object.FindHandler(PointerEventKind.Scroll)?.Send(PointerEventKind.Scroll, pointer);
    }

    internal void Show(string text, int anchor, int caret, bool isFocused, bool isMultiline)
    {
        (_anchor, _caret, _isFocused, _blinkStart) = (anchor, caret, isFocused, Clock.UnscaledTime);
        (Label.Text, Label.RichText, Label.WordWrap) = (text, false, isMultiline);
        Label.HorizontalAlignment = HorizontalAlignment.Left;
        Label.VerticalAlignment = isMultiline ? VerticalAlignment.Top : VerticalAlignment.Middle;
        if (Placeholder is not null)
            Placeholder.Enabled = text == "";

        KeepCaretInView();
    }

    internal int IndexAt(Vector2 worldPoint)
    {
        var point = Label.ToLayout(worldPoint);
        return Label.Layout.IndexNear(Label.Layout.LineAt(point.Y), point.X);
    }

    /// <summary>The place above or below the given one; beyond the first or last line, that end of the text.</summary>
    internal int IndexInOtherLine(int index, int step)
    {
        var layout = Label.Layout;
        var line = layout.LineOf(index);
        if (line + step < 0 || line + step >= layout.Lines.Count)
            return step < 0 ? 0 : Label.Text.Length;

        return layout.IndexNear(line + step, layout.XOf(line, index));
    }

    internal (int Start, int End) LineAround(int index)
    {
        var line = Label.Layout.LineOf(index);
        return (Label.Layout.Lines[line].FirstCharacter, Label.Layout.EndOf(line));
    }

    protected internal override void OnWake()
    {
        if (Scrollbar is not null)
            Scrollbar.ValueChanged += share => Offset = ScrollRange * share;
    }

    protected internal override void OnRectChanged() => KeepCaretInView();

    protected internal override void Draw(DrawList list, Color tint)
    {
        if (!_isFocused)
            return;

        var toWorld = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(Label.Origin)
            * Label.Transform.LocalToWorld;
        if (_anchor != _caret)
            DrawSelection(list, toWorld, tint);
        else if ((Clock.UnscaledTime - _blinkStart) % BlinkPeriod < BlinkPeriod / 2)
            list.AddQuad(CaretBar(), Texture.WholeUv, toWorld, Label.Color with { A = tint.A / Color.A });
    }

    private void DrawSelection(DrawList list, in Matrix3x2 toWorld, Color tint)
    {
        var layout = Label.Layout;
        var (start, end) = (Math.Min(_anchor, _caret), Math.Max(_anchor, _caret));
        for (var line = layout.LineOf(start); line <= layout.LineOf(end); line++)
            list.AddQuad(BoxOf(line, start, end), Texture.WholeUv, toWorld, tint);
    }

    /// <summary>The part of a line between two places of the text, in the layout's coordinates.</summary>
    private Rect BoxOf(int line, int start, int end)
    {
        var layout = Label.Layout;
        return Rect.FromMinMax(
            new Vector2(layout.XOf(line, start), layout.Lines[line].Top),
            new Vector2(layout.XOf(line, end), layout.Lines[line].Bottom));
    }

    private Rect CaretBox()
    {
        // Blanks at the end of a wrapped line hang beyond the label.
        var box = BoxOf(Label.Layout.LineOf(_caret), _caret, _caret) with { Width = CaretWidth };
        return Label.WordWrap ? box with { X = Math.Min(box.X, Label.TextArea.Width - CaretWidth) } : box;
    }

    private Rect CaretBar()
    {
        var box = CaretBox();
        return new Insets(0, box.Height * CaretInset, 0, box.Height * CaretInset).Shrink(box);
    }

    private void KeepCaretInView()
    {
        var caret = CaretBox();
        var nearest = Vector2.Min(Vector2.Max(Offset, caret.Max - Label.TextArea.Size), caret.Min);
        ScrollTo(_isFocused ? nearest : Offset with { X = 0 });
    }

    private void ScrollTo(Vector2 offset)
    {
        Offset = offset;
        if (Scrollbar is null)
            return;

        Scrollbar.Size = Math.Max(SmallestHandle, Label.TextArea.Height / Label.RenderedSize.Y);
        Scrollbar.Value = Overflows ? Offset.Y / ScrollRange.Y : 0;
    }
}
