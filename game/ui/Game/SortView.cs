/*
 * Builds the frame of the game screen in two stages. Build, run through Template, makes the three
 * parts and pins each to the top or bottom edge by way of Place. Create then makes an instance and
 * hands every part its parameters, with the caller's handler going to the header. Sizes and
 * offsets are written for a phone, and Place alone adapts them to a tablet.
 */
using Korva.Components;
using Korva.Engine.UI;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>What surrounds the tubes on the game screen: the header, the HUD under it, and the caption.</summary>
public sealed class SortView : ViewT<ParamViewSort, SortView.ISortViewEvents>, ITemplated<SortView>
{
    /// <summary>
    /// The header and the HUD share this width; the caption is 40 narrower, at 330.
    /// </summary>
    private const float Width = 370;
    private const float TabletScale = 1.35f;

    /// <summary>The view reports nothing itself.</summary>
    public interface ISortViewEvents : IViewTEvents;

    public static Template<SortView> Template { get; } = new(nameof(SortView), Build);

    public required GameHeaderView HeaderView { get; init; }
    public required GameHudView HudView { get; init; }
    public required GameCaptionView CaptionView { get; init; }

    /// <summary>Makes the view with all its parts set up. Of those, only the header has anything to report.</summary>
    public static SortView Create(
        ITemplate<SortView> template, ParamViewSort parameters, GameHeaderView.IGameHeaderViewEvents? handler) =>
        CreateInstance(template, parameters, null, view =>
        {
            var hud = parameters.ParamViewGameHud;
            GameHeaderView.SetupSubInstance(view.HeaderView, parameters.ParamViewGameHeader, handler);
            view.HeaderView.SetupButtons();
            GameHudView.SetupSubInstance(view.HudView, hud, new GameHudView.GameHudViewDynamicParams(), null);
            // The gauge lies inside the HUD view but is set up here, from parameters nested in
            // those of the HUD.
            DescendingStarGaugeT.SetupSubInstance(
                view.HudView.StargGauge, hud.ParamViewDescendingStarGaugeT, null, null);
            GameCaptionView.SetupSubInstance(view.CaptionView, parameters.ParamViewGameCaption, null);
        });

    private static SortView Build()
    {
        var root = UIBuild.Stretched(nameof(SortView));
        // Offsets count upwards. The HUD starts 78 below the top edge, which leaves a gap of 10
        // under the header's 68, and the caption stands 20 above the bottom.
        return root.Add(new SortView
        {
            HeaderView = Place(GameHeaderView.Template, root, Anchor.Top, new Vector2(Width, 68), offset: 0),
            HudView = Place(GameHudView.Template, root, Anchor.Top, new Vector2(Width, 80), offset: -78),
            CaptionView = Place(GameCaptionView.Template, root, Anchor.Bottom, new Vector2(Width - 40, 72), offset: 20),
        });
    }

    /// <summary>A tablet shows the phone's arrangement, magnified.</summary>
    private static T Place<T>(ITemplate<T> template, SceneObject root, Vector2 edge, Vector2 size, float offset)
        where T : Component
    {
        // LocalScale magnifies the part but not its distance from the edge, so the offset is
        // scaled by hand. On a tablet the HUD starts at 105.3 and the header ends at 91.8, so the
        // gap grows in step, from 10 to 13.5.
        var scale = DeviceUtility.IsTablet ? TabletScale : 1;
        var part = template.Instantiate(root.Transform);
        part.Object.RectTransform.Pin(edge, size, new Vector2(0, offset * scale)).LocalScale = new Vector2(scale);
        return part;
    }
}
