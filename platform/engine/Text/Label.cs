using System.Diagnostics.CodeAnalysis;
using Korva.Engine.Rendering;
using Korva.Engine.UI;

namespace Korva.Engine.Text;

/// <summary>
/// Shows a text in its rectangle. Every measure is up to date the moment it is read, also while the label is inactive.
/// </summary>
/// <remarks>
/// The tags are <c>b</c>, <c>u</c>, <c>color=#RRGGBB[AA]</c>, <c>size=24</c> (or <c>120%</c>, <c>+2</c>),
/// <c>font="name" material="name"</c> and <c>link="id"</c>, each closed by its name after a slash, and
/// <c>sprite=0</c>, which stands alone. Anything else between angle brackets is shown as it is written.
/// </remarks>
public sealed class Label : Graphic
{
    private readonly Typesetter _shown = new();
    private Typesetter? _measured;

    [AllowNull]
    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>When off, tags are shown as they are written.</summary>
    public bool RichText { get; set; } = true;

    public Font Font { get; set; } = Font.Bold;

    /// <summary>The outline and shadow of the letters.</summary>
    public new TextMaterial? Material { get; set; }

    /// <summary>The size while <see cref="AutoSize"/> is off; see <see cref="FittedFontSize"/>.</summary>
    public float FontSize { get; set; } = 20;

    /// <summary>Uses the largest size between the two bounds at which the text fits the rectangle.</summary>
    public bool AutoSize { get; set; }

    public float FontSizeMin { get; set; }

    public float FontSizeMax { get; set; } = 72;

    public bool WordWrap { get; set; }

    public bool Underline { get; set; }

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public TextOverflow Overflow { get; set; }

    /// <summary>The distance between lines as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>The room kept free inside the rectangle's edges.</summary>
    public Insets Margin { get; set; }

    /// <summary>The size at which the text is shown: the one auto-size chose, or else <see cref="FontSize"/>.</summary>
    public float FittedFontSize => Layout.FontSize;

    /// <summary>The size of the lines as they are shown, without the margin.</summary>
    public Vector2 RenderedSize => Layout.Size;

    public int LineCount => Layout.Lines.Count;

    /// <summary>The width that the text needs unwrapped.</summary>
    public float PreferredWidth => GetPreferredSize(0, 0).X;

    /// <summary>The height that the text needs at the rectangle's width.</summary>
    public float PreferredHeight => GetPreferredSize(RectTransform.Rect.Width, 0).Y;

    /// <summary>How far the text is moved from where its alignment puts it, y up.</summary>
    internal Vector2 Scroll { get; set; }

    internal Rect TextArea => Margin.Shrink(RectTransform.Rect);

    internal TextLayout Layout
    {
        get
        {
            var box = new TextBox(TextArea.Size, WordWrap, LineSpacing, Overflow);
            return _shown.Set(SourceOf(Text), FrameOf(box, (int)HorizontalAlignment / 2f));
        }
    }

    /// <summary>The local place of the layout's top left corner.</summary>
    internal Vector2 Origin
    {
        get
        {
            var area = TextArea;
            var roomAbove = (area.Height - Layout.Size.Y) * (int)VerticalAlignment / 2;
            return Scroll + new Vector2(area.Left, area.Top - roomAbove);
        }
    }

    private Vector2 MarginSize => new(Margin.Horizontal, Margin.Vertical);

    public Vector2 GetPreferredSize(float width, float height) => GetPreferredSize(Text, width, height);

    /// <summary>
    /// Measures a text in this label's style, margin included: its unwrapped width, and its height at the given
    /// width. With auto-size on, it is first fitted to the given size. A side of 0 is unbounded.
    /// </summary>
    public Vector2 GetPreferredSize(string text, float width, float height)
    {
        var room = new Vector2(Bound(width), Bound(height)) - MarginSize;
        var box = new TextBox(room, WordWrap, LineSpacing, TextOverflow.Overflow);
        var layout = (_measured ??= new Typesetter()).Set(SourceOf(text), FrameOf(box, 0));
        return new Vector2(layout.UnwrappedWidth(), text == "" ? 0 : layout.Size.Y) + MarginSize;

        static float Bound(float side) => side > 0 ? side : float.PositiveInfinity;
    }

    /// <summary>The id of the link under a point of the world; null when there is none.</summary>
    public string? LinkAt(Vector2 worldPoint)
    {
        var layout = Layout;
        var point = ToLayout(worldPoint);
        foreach (var line in layout.Lines.Where(line => point.Y >= line.Top && point.Y < line.Bottom))
        {
            foreach (var placed in layout.Glyphs[line.First..line.End])
            {
                if (point.X >= placed.Pen.X && point.X < placed.Right)
                    return layout.Text.StyleOf(placed.Glyph).Link;
            }
        }

        return null;
    }

    internal Vector2 ToLayout(Vector2 worldPoint) =>
        (Transform.InverseTransformPoint(worldPoint) - Origin) * new Vector2(1, -1);

    protected internal override void Draw(DrawList list, Color tint)
    {
        if (Text == "" || tint.A <= 0)
            return;

        new TextPainter(list, Layout, Matrix3x2.CreateTranslation(Origin) * Transform.LocalToWorld, tint).Paint();
    }

    private TextSource SourceOf(string text) =>
        new(text, new TextStyle(Font, Material) { Underline = Underline }, RichText, FontLibrary.Fallbacks);

    private TextFrame FrameOf(TextBox box, float alignment) => AutoSize
        ? new TextFrame(box, FontSizeMin, FontSizeMax, alignment)
        : new TextFrame(box, FontSize, FontSize, alignment);
}
