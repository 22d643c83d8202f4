using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Gems;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>A layout of tubes, scaled evenly so that its reference square fills the shorter side of its view.</summary>
public sealed class StacksLayoutTube : StacksLayout
{
    private static Rect PopupArea => Rect.FromCenter(Vector2.Zero, new Vector2(0.9f * LAYOUT_REF_SIZE));

    /// <summary>The game screen leaves room around its board view, most of it below, and the tubes take it.</summary>
    private static Rect GameScreenArea => DeviceUtility.IsTablet
        ? Rect.FromMinMax(new Vector2(-670, -810), new Vector2(670, 565))
        : Rect.FromMinMax(new Vector2(-502, -800), new Vector2(502, 640));

    /// <summary>The layout of a level's stacks. On a popup it stays inside its view and lifts nothing.</summary>
    public static Template<StacksLayoutTube> TemplateFor(Level level)
    {
        var config = level.LevelData.StacksConfig;
        var arrangement = level.Type == Level.Types.UI
            ? TubeArrangement.Fit(config, PopupArea, maxScale: 4, TubeMetrics.Rim)
            : TubeArrangement.Fit(config, GameScreenArea, maxScale: 1.8f, TubeMetrics.Headroom);
        return new(nameof(StacksLayoutTube), () => Build(config, arrangement));
    }

    public override void OnSetLayout()
    {
        if (Transform.Parent is RectTransform { Rect: var room })
            Transform.LocalScale = new Vector2(MathF.Min(room.Width, room.Height) / LAYOUT_REF_SIZE);
    }

    public Vector2 GetStackSelectOffsetPosition(int stackIndex) => GetStackUI(stackIndex).GetSelectOffsetPosition();

    public float GetStackSelectOffset(int stackIndex) => GetStackUI(stackIndex).SelectOffset;

    public Sequence StackCompleteAnimation(int stackIndex, GemInfos gemInfos) =>
        GetStackUI(stackIndex).CompleteAnimation(gemInfos);

    private static StacksLayoutTube Build(StacksConfig config, TubeArrangement arrangement)
    {
        var root = UIBuild.Pinned(nameof(StacksLayoutTube), null, Anchor.Center, new Vector2(LAYOUT_REF_SIZE));
        var anchor = UIBuild.Stretched("Stacks", root);
        foreach (var (index, foot) in arrangement.Feet.Index())
        {
            var tube = StackUITube.AddTo(anchor, config.GetStackData(index), foot, arrangement);
            TutorialStackOkImage.AddPairTo(tube.Object, index, tube.SlotsCount, arrangement.Scale);
        }

        return root.Add(new StacksLayoutTube
        {
            StacksAnchor = anchor.RectTransform,
            BoosterButtonsTemplate = StackUIBoosterButtons.TemplateFor(arrangement.Scale),
        });
    }
}
