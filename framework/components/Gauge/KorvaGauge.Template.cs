/*
 * Assembles the gauge's object tree and hands its parts to the properties that the layout and
 * value code drive. The root carries the groove and the button, with the bar, the symbol and the
 * icon under it. The bar holds the plain counter and the masked fill, which in turn holds the
 * second counter. Sizes and positions of these parts are left to the first late update, because
 * both layout flags start out true.
 */
using Korva.Components.StarGauge;
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

// The gauge's parts and how they are put together.
public partial class KorvaGauge
{
    /// <summary>A gold bar without symbol or icon.</summary>
    public static Template<KorvaGauge> Template { get; } = new(nameof(KorvaGauge), Build);

    public required BetterButton Button { get; init; }
    public required Image BackgroundEmboss { get; init; }
    public required Slider Gauge { get; init; }
    public required Oblong Oblong { get; init; }
    public required Label Counter { get; init; }

    /// <summary>The counter once more, over the fill and clipped by it, in a colour that reads there.</summary>
    public required Label FilledCounter { get; init; }

    public required ImageGradient SymbolContainerGradient { get; init; }
    public required Label SymbolText { get; init; }
    public required Image SymbolIcon { get; init; }
    public required ImageGradient IconGradient { get; init; }

    public RectTransform SymbolContainer => SymbolContainerGradient.Object.RectTransform;
    public Image Icon => IconGradient.Image;

    private static KorvaGauge Build()
    {
        var root = UIBuild.Pinned(nameof(KorvaGauge), null, Anchor.Center, new(260, 40));
        var groove = root.Add(new Image { Sprite = Sprite.Load("components/gauge-groove"), Mode = ImageMode.Sliced });
        var bar = SceneObject.CreateRect("Bar", root.Transform);
        var counter = AddCounter("Counter", bar, anchorX: 0.5f);
        var fill = bar.AddDecoration("Fill", null).Object;
        // Clips the filled counter to the fill, so its colour shows only as far as the bar has
        // advanced.
        fill.Add(new Mask { ShowGraphic = true });
        var symbol = AddGradientPicture("Symbol", root, Sprite.Load("components/bullet"));
        symbol.Object.AddDecoration("Rim", Sprite.Load("components/bullet-rim"));
        // Initialisers run in written order, so the parts must precede the colours, display
        // switches and values, whose setters write to them. MaxValue also pushes the initial value
        // 0 to the slider and writes "0 / 1" in both counters.
        return root.Add(new KorvaGauge
        {
            Button = root.Add(new BetterButton { TargetGraphic = groove, ScaleOnTouch = false }),
            BackgroundEmboss = groove,
            Gauge = bar.Add(new Slider { Fill = fill.RectTransform }),
            Oblong = fill.Add<Oblong>(),
            Counter = counter,
            FilledCounter = AddCounter("FilledCounter", fill, anchorX: 0),
            SymbolContainerGradient = symbol,
            SymbolText = symbol.Object.AddShare("Text", new(0.15f), new(0.85f)).AddFillingLabel(),
            SymbolIcon = AddSymbolIcon(symbol.Object),
            IconGradient = AddGradientPicture("Icon", root, StarLook.Foreground),
            TopColor = StarLook.Top,
            BottomColor = StarLook.Bottom,
            TextColor = UIPalette.Night,
            TextAutoSize = true,
            DisplaySymbolIcon = false,
            DisplaySymbol = false,
            DisplayIcon = false,
            MaxValue = 1,
            SymbolValue = 0,
        });
    }

    /// <summary>
    /// Both anchors share one x, so the label spans its parent's height and gets its width from
    /// UpdateCountersLayout. With anchorX 0 that method must add half the bar's width, 120 for a
    /// bar of 240, to bring the filled counter over the plain one.
    /// </summary>
    private static Label AddCounter(string name, SceneObject parent, float anchorX) =>
        parent.AddShare(name, new(anchorX, 0), new(anchorX, 1))
            .Add(new Label { Font = Font.Black, FontSize = 17, Color = UIPalette.Ivory, IsHitTarget = false });

    /// <summary>
    /// Spans the middle 56% of the symbol, about 18 units when the gauge is 40 high and the symbol
    /// 32.
    /// </summary>
    private static Image AddSymbolIcon(SceneObject symbol) => symbol.AddShare("Icon", new(0.22f), new(0.78f))
        .Add(new Image { Sprite = Sprite.Load("icons/check"), Color = UIPalette.Night, IsHitTarget = false });

    private static ImageGradient AddGradientPicture(string name, SceneObject root, Sprite sprite)
    {
        var picture = SceneObject.CreateRect(name, root.Transform);
        picture.Add(new Image { Sprite = sprite, IsHitTarget = false });
        return picture.Add<ImageGradient>();
    }
}
