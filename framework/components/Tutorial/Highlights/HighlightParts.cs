using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>The objects that every highlight has. A template puts its content in the safe-area container.</summary>
public sealed class HighlightParts
{
    public HighlightParts(SceneObject root)
    {
        Canvas = root.Add<Canvas>();
        root.Add<Raycaster>();
        SquareMasker = RoundMasker.AddTo(SceneObject.CreateRect("SquareMasker", root.Transform), isSquare: true);
        RoundMasker = RoundMasker.AddTo(SceneObject.CreateRect("RoundMasker", root.Transform), isSquare: false);

        var background = SceneObject.CreateRect("BackgroundClose", root.Transform);
        BackgroundCloseButton = background.Add(new BetterButton { ScaleOnTouch = false });
        BackgroundCloseZone = FocusHighlight.AddTo(background, isSquare: true);
        BackgroundCloseZone.SetAlpha(0);

        var content = UIBuild.Stretched("Content", root);
        ContentCanvasGroup = content.Add(new CanvasGroup { Alpha = 0 });
        SafeAreaContainer = UIBuild.Pinned("SafeArea", content, Anchor.TopLeft, Vector2.Zero).RectTransform;
    }

    public Canvas Canvas { get; }
    public RoundMasker SquareMasker { get; }
    public RoundMasker RoundMasker { get; }
    public BetterButton BackgroundCloseButton { get; }

    /// <summary>The close button's unseen surface, which can leave a hole for taps on the target.</summary>
    public FocusHighlight BackgroundCloseZone { get; }

    public CanvasGroup ContentCanvasGroup { get; }
    public RectTransform SafeAreaContainer { get; }

    /// <summary>A rectangle in the middle of the safe area, laid out for a phone and enlarged on a tablet.</summary>
    public SceneObject AddStage(Vector2 size, Vector2 offset)
    {
        var stage = UIBuild.Pinned("Stage", SafeAreaContainer.Object, Anchor.Center, size, offset);
        stage.Transform.LocalScale = new Vector2(new UIUtils.DeviceVariableSize(Phone: 1, Tablet: 1.5f).Value);
        return stage;
    }
}
