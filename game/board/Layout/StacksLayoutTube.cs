using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Gems;

namespace Korva.Lumiva;

/// <summary>A layout of tubes, scaled evenly so that its reference square fills the shorter side of its view.</summary>
public sealed class StacksLayoutTube : StacksLayout
{
    /// <summary>The layout of a level's stacks: for a popup if it is of kind UI, else for the game screen.</summary>
    public static Template<StacksLayoutTube> TemplateFor(Level level)
    {
        var config = level.LevelData.StacksConfig;
        var room = level.Type == Level.Types.UI ? TubeRoom.Popup : TubeRoom.GameScreen;
        var arrangement = TubeArrangement.Fit(config, room);
        return new(nameof(StacksLayoutTube), () => Build(config, arrangement));
    }

    public override void OnSetLayout()
    {
        if (Transform.Parent is RectTransform { Rect: var room })
            Transform.LocalScale = new Vector2(MathF.Min(room.Width, room.Height) / LAYOUT_REF_SIZE);
    }

    public Vector2 GetStackSelectOffsetPosition(int stackIndex) => GetStackUI(stackIndex).GetSelectOffsetPosition();

    public float GetStackSelectOffset(int stackIndex) => GetStackUI(stackIndex).GetSelectOffset();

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
