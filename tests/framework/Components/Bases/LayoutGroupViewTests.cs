/*
 * Tests the layout of rows and columns, of single aligned elements, and the text measuring behind
 * them. Groups and tiles are created from templates with parameters, pinned to a known size and
 * laid out by a direct call to SetLayout, so no frame has to pass. The results are then read as
 * rectangles and compared with numbers worked out by hand. Text is compared by ratios or wide
 * ranges, which don't depend on the exact shapes of a font.
 */
using Korva.Components;
using Korva.Engine.Text;
using Korva.UI;
using static Korva.Components.LayoutGroupView;

namespace Korva.Framework.Tests.Components.Bases;

public sealed class LayoutGroupViewTests
{
    /// <summary>
    /// The size is an upper limit: a row that is too narrow makes the box smaller.
    /// </summary>
    private static readonly ElementData s_box = new()
    {
        MaxSize = new Vector2(100, 50),
        Template = new Template<UIView>("Box", () => SceneObject.CreateRect("").Add<UIView>()),
    };

    /// <summary>
    /// Two boxes and their gap take 210. In a width of 300 that leaves 90, so centring starts at 45
    /// and right alignment at 90; with 150, each box gets (150 - 10) / 2 = 70. A Space takes the
    /// free width and has no gap beside it: of the 90 left in 290, the first stops at its limit of
    /// 20 and the second gets 70, which puts the last box at 190.
    /// </summary>
    private static readonly ParamViewLayoutGroup s_pair = new() { ElementsSpacing = 10, ElementsData = [s_box, s_box] };
    /// <summary>
    /// A height limit of 30 scales a 100 by 50 box that keeps its ratio down to 60 by 30, so in a
    /// width of 100 it starts at 20.
    /// </summary>
    private static readonly ParamViewLayoutGroup s_low = new() { MaxHeightEnabled = true, MaxHeight = new(30, 0) };

    // Each case: the parameters, the group's width, then the left edge and width of each box and the final width.
    private static readonly Dictionary<string, (ParamViewLayoutGroup, float, float[])> s_cases = new()
    {
        ["centred"] = (s_pair, 300, [45, 100, 155, 100, 300]),
        ["right"] = (s_pair with { Alignment = Alignment.BottomRight }, 300, [90, 100, 200, 100, 300]),
        ["hugging"] =
            (s_pair with { AdaptWidthToContent = true, Padding = new(Left: 5) }, 300, [5, 100, 115, 100, 215]),
        ["shrunk"] = (s_pair, 150, [0, 70, 80, 70, 150]),
        ["spread"] = (s_pair with { ElementsData = [s_box, ElementData.Space(), s_box] }, 300, [0, 100, 200, 100, 300]),
        ["bounded space"] =
            (s_pair with { ElementsData = [ElementData.Space(1, max: 20), s_box, ElementData.Space(2), s_box] }, 290,
                [20, 100, 190, 100, 290]),
        ["ratio"] = (s_low with { ElementsData = [s_box with { PreserveRatio = true }] }, 100, [20, 60, 100]),
        ["padding too wide"] = (s_pair with { Padding = new(Left: 40, Right: 40) }, 50, [40, 0, 50, 0, 50]),
        ["no elements"] = (s_pair with { ElementsData = [], AdaptWidthToContent = true }, 300, [0]),
    };

    /// <summary>
    /// Only the names are passed as theory data; the test looks up the parameters and the numbers
    /// by name.
    /// </summary>
    public static TheoryData<string> Cases => [.. s_cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_row_places_and_sizes_its_elements(string name)
    {
        using var host = new TestHost();
        var (parameters, width, expected) = s_cases[name];
        var group = LayoutGroupView.CreateInstance(LayoutGroupView.Template, parameters, null);
        // Pinning to the left puts the group's left edge at 0, so the world positions read below
        // are also distances within the row.
        group.RectTransform.Pin(Anchor.Left, new Vector2(width, 80));

        group.SetLayout();

        var boxes = group.Container.Children.Select(box => box.Object.RectTransform.WorldRect);
        // A Space creates no child, so only boxes are listed. The group's own width comes last
        // because hugging the content changes it: 5 + 210 = 215, or 0 without elements. Padding
        // wider than the group gives boxes of width 0, not a negative one.
        float[] actual = [.. boxes.SelectMany(box => new[] { box.Left, box.Width }), group.RectTransform.Width()];
        Assert.Equal(expected, actual.Select(value => MathF.Round(value, 2)));
    }

    [Fact]
    public void A_column_uses_the_tagged_view_it_has_and_makes_the_other_with_its_run_time_parameters()
    {
        using var host = new TestHost();
        var size = new Vector2(40, 20);
        var own = new ParamViewAlignedViewT { MaxSize = new Vector2(200, 100), PreserveRatio = true };
        var parameters = new ParamViewLayoutGroup
        {
            LayoutMode = Mode.Vertical,
            Alignment = Alignment.Top,
            ElementsData = [ElementData.Existing("found", size), ElementData.View("made", Tile.Template, own, size)],
        };
        var found = SceneObject.CreateRect("found").Add<UIView>();
        // The tag ties this object to the Existing element of the same id, so the group uses it
        // and does not create a view.
        found.Object.Add(new LayoutGroupUIViewRefId("found"));
        // The callback puts the tagged view into the container while the group is being created,
        // so it is there before the first layout looks for it.
        var group = LayoutGroupView.CreateInstance(
            LayoutGroupView.Template, parameters, null, view => found.Transform.SetParent(view.Container));
        var dynamicParams = new DynamicParams();

        // Set before the view exists: the first layout creates it and must hand these parameters
        // on.
        group.SetDynamicParams("made", dynamicParams);
        group.SetLayout();
        // A second layout must reuse the created view; another one would show up in the list of
        // children.
        group.SetLayout();

        var made = Assert.IsType<Tile>(group.GetViewByRefId<Tile>("made"));
        Assert.Equal([found, made], group.Children);
        Assert.Same(dynamicParams, made.DynamicParams);
        // The slot of 40 by 20 has the same 2 to 1 ratio as the maximum of 200 by 100, so the tile
        // fills it completely.
        Assert.Equal(new Rect(-20, 10, 40, 20), made.GetFocusRect());
        Assert.Throws<KeyNotFoundException>(() => group.GetViewByRefId<Tile>("unknown"));
    }

    /// <summary>
    /// The scale is the smallest of width / maximum width, height / maximum height and 1. For 120
    /// by 300 that is 120 / 200 = 0.6, which gives 120 by 60. A height or a maximum of zero must
    /// end in a size of zero.
    /// </summary>
    [Theory]
    [InlineData(300, 300, 200, 100, 200, 100)]
    [InlineData(120, 300, 200, 100, 120, 60)]
    [InlineData(300, 50, 200, 100, 100, 50)]
    [InlineData(300, 0, 200, 100, 0, 0)]
    [InlineData(300, 300, 0, 0, 0, 0)]
    public void An_aligned_element_keeps_its_proportions_in_its_corner(
        float width, float height, float maxX, float maxY, float expectedX, float expectedY)
    {
        using var host = new TestHost();
        var parameters = new ParamViewAlignedViewT
        {
            MaxSize = new Vector2(maxX, maxY),
            PreserveRatio = true,
            Alignment = Alignment.BottomLeft,
        };
        var tile = Tile.CreateInstance(Tile.Template, parameters, null, null);
        tile.RectTransform.Pin(Anchor.BottomLeft, new Vector2(width, height));

        tile.SetLayout();

        // The tile is pinned by its bottom left corner, so an element aligned to that corner
        // starts at the origin.
        Assert.Equal(Vector2.Zero, tile.GetFocusRect().Min);
        Assert.Equal(0, Vector2.Distance(new Vector2(expectedX, expectedY), tile.GetFocusRect().Size), precision: 3);
    }

    [Fact]
    public void Text_is_measured_wider_on_a_taller_line_and_higher_when_it_must_wrap()
    {
        using var host = new TestHost();
        const string text = "Sort the gems";

        // Twice the line height should give twice the width.
        var ratio = TextSizeCalculator.GetPreferredWidth(text, 40, "White")
            / TextSizeCalculator.GetPreferredWidth(text, 20, "White");
        // At a width of 60 the text breaks into three lines and at 400 it fits on one, hence a
        // ratio of about 3.
        var lines = TextSizeCalculator.GetPreferredHeight(text, 60, 20, "White")
            / TextSizeCalculator.GetPreferredHeight(text, 400, 20, "White");

        Assert.InRange(ratio, 1.9f, 2.1f);
        Assert.InRange(lines, 2.9f, 3.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_label_is_measured_on_one_line_with_its_own_font_and_wrapping(bool wraps)
    {
        using var host = new TestHost();
        var label = SceneObject.CreateRect("Title").Add(new Label
        {
            Text = "Sort the gems",
            Font = Font.Black,
            WordWrap = wraps,
        });
        // Far narrower than the text. A result of at least 120 shows that the label's own width
        // doesn't limit the measurement, even when it wraps.
        label.RectTransform.SetSize(60, 30);

        var width = TextSizeCalculator.GetPreferredWidth(label);

        // The calculator measures with a label of its own, which must have taken over the font and
        // the wrapping of the label it was given.
        var measuring = TextSizeCalculator.Instance.Object.Get<Label>()!;
        Assert.Equal((Font.Black, wraps), (measuring.Font, measuring.WordWrap));
        Assert.InRange(width, 120, 240);
    }

    private sealed class Tile : AlignedViewT<ParamViewAlignedViewT, DynamicParams, IViewTEvents>
    {
        public static Template<Tile> Template { get; } = new(nameof(Tile), () =>
        {
            var root = SceneObject.CreateRect("");
            var padded = SceneObject.CreateRect("padded", root.Transform).RectTransform;
            return root.Add(new Tile
            {
                PaddingContainer = padded,
                ElementContainer = SceneObject.CreateRect("element", padded).RectTransform,
            });
        });

        /// <summary>
        /// The tile adds no content, so the sizes the tests read come from the base class alone.
        /// </summary>
        protected override void SetLayout_Element() { }
    }
}
