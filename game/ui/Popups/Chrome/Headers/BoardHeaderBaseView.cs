/*
 * Holds what popup headers share: a title and a stretched background bar. Derived classes call
 * AddBackground while building; Init then picks the bar's sprite, and SetLayout recomputes its
 * slicing.
 */
using Korva.Components;
using Korva.Engine.UI;

namespace Korva.Lumiva;

/// <summary>A bar with a title, whose picture keeps its round ends at any height.</summary>
public abstract class BoardHeaderBaseView<TParams, TEvents> : ViewT<TParams, TEvents>
    where TParams : ParamViewBoardHeaderBase
    where TEvents : class, IBoardHeaderBaseViewEvents
{
    public required TextView TitleView { get; init; }

    /// <summary>A three-slice picture, with a <see cref="UILayoutHorizontal3SlicePPUM"/> on its object.</summary>
    public required Image Background { get; init; }

    private UILayoutHorizontal3SlicePPUM BackgroundAutoPPUM =>
        Background.Object.GetOrAdd<UILayoutHorizontal3SlicePPUM>();

    public override void Init()
    {
        base.Init();
        Background.Sprite = CustomizeId.GetSprite(this, Params.Background, "background");
        // Without a sprite the image is switched off, so that no bare rectangle is drawn.
        Background.Enabled = Background.Sprite is not null;
        BackgroundAutoPPUM.Init();
    }

    public override void SetLayout()
    {
        base.SetLayout();
        // Runs after the base layout, because the slicing depends on the bar's current height.
        BackgroundAutoPPUM.ComputeLayout();
    }

    protected static Image AddBackground(SceneObject root, string customizeId)
    {
        root.Add(new CustomizeId(customizeId, "BoardHeaderBaseView"));
        // The bar is decoration and must not catch taps.
        var bar = UIBuild.Stretched("Background", root).Add(new Image { IsHitTarget = false });
        return bar.PaintTwoTone(ThemeRole.Panel, ThemeRole.PanelRim);
    }
}
