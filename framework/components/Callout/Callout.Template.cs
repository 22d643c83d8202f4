/*
 * Assembles the callout's scene objects in code and offers them as a template, which can also be
 * made with another name and title size. Build puts two labels, each with its own balloon image,
 * in one container, and the string's sprites beside it under the root that carries the physics
 * body. The same sprites are listed by tint for colouring and fading, by place for the string, and
 * by sorting offset for the drawing order. Container, balloons and labels start at size zero and
 * get their sizes from the layout.
 */
using Korva.Engine.Physics;
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

// The kit's own look.
public sealed partial class Callout : ITemplated<Callout>
{
    private const int PearlCount = 6;
    /// <summary>
    /// The subtitle's share of the title's font size: 18 gives 18 * 0.7 = 12.6.
    /// </summary>
    private const float SubTitleRatio = 0.7f;

    public static Template<Callout> Template { get; } = CreateTemplate(nameof(Callout), titleFontSize: 18);

    /// <summary>An ivory balloon on a string of pearls, tied with a small stone of the callout's colour.</summary>
    public static Template<Callout> CreateTemplate(string name, float titleFontSize) =>
        new(name, () => Build(titleFontSize));

    private static Callout Build(float titleFontSize)
    {
        var root = new SceneObject(nameof(Callout));
        var container = UIBuild.Pinned("Container", root, Anchor.Center, Vector2.Zero);
        // Drawn below the text's order, while the setting and its stone come above it. The pearls'
        // places are index / 6.3, from 0 to about 0.79, which leaves a slightly wider gap before
        // the setting at 1.
        var pearls = Enumerable.Range(0, PearlCount).Select(_ => AddSprite(root, "pearl", -1)).ToList();
        var setting = AddSprite(root, "setting", 1);
        // A child of the setting, so it follows that last bead and needs no place of its own on
        // the string.
        var stone = AddSprite(setting.Object, "stone", 2);
        stone.Color = UIPalette.Rim;
        // The stone is left out because it takes the callout's colour; fading covers both lists,
        // so a sprite missing from them would stay opaque.
        SpriteRenderer[] whites = [.. pearls, setting];
        return root.Add(new Callout
        {
            TitleBackground = AddBalloon(container, "TitleBackground"),
            SubTitleBackground = AddBalloon(container, "SubTitleBackground"),
            Title = AddLabel(container, "Title", titleFontSize),
            SubTitle = AddLabel(container, "SubTitle", titleFontSize * SubTitleRatio),
            ColoredRenderers = [stone],
            WhiteRenderers = whites,
            LinkComponents =
            [
                .. pearls.Select((pearl, index) => new Bead(pearl.Transform, index / (PearlCount + 0.3f))),
                new Bead(setting.Transform, 1),
            ],
            SpriteOrders = [.. whites.Append(stone).Select(part => new RenderersOrderOffsets(part, part.SortingOrder))],
            TextCanvas = container.Add(new Canvas { OverrideSorting = true }),
            ContainerCanvasGroup = container.Add<CanvasGroup>(),
            BalloonBody = root.Add(
                new PhysicsBody { GyrationRadius = 14, LinearDamping = 0.6f, AngularDamping = 1.8f }),
        });
    }

    private static SpriteRenderer AddSprite(SceneObject parent, string name, int order) =>
        new SceneObject(name, parent.Transform)
            .Add(new SpriteRenderer { Sprite = Sprite.Load($"callout/{name}"), SortingOrder = order });

    /// <summary>
    /// Pinned to the container's bottom, from which the layout measures its margins.
    /// </summary>
    private static Image AddBalloon(SceneObject container, string name) =>
        UIBuild.Pinned(name, container, Anchor.Bottom, Vector2.Zero)
            .Add(new Image { Sprite = Sprite.Load("callout/balloon"), Mode = ImageMode.Sliced, IsHitTarget = false });

    private static Label AddLabel(SceneObject container, string name, float fontSize) =>
        UIBuild.Pinned(name, container, Anchor.Bottom, Vector2.Zero).Add(new Label
        {
            FontSize = fontSize,
            Color = UIPalette.Velvet,
            Margin = new Insets(6, 1.5f, 6, 1.5f),
            IsHitTarget = false,
        });
}
