/*
 * Shows and hides the tick and cross over each tube by stack index and type. AddPairTo builds both
 * marks, transparent and inactive; Init must then collect them from a root before the static Show
 * and Hide can find them. The collected marks live in the host's state, and a later Init or Clear
 * replaces or empties that one set.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.Lumiva;

/// <summary>A tick or a cross over a tube, which tells a beginner whether the lifted gems may go there.</summary>
public sealed class TutorialStackOkImage(TutorialStackOkImage.Types type, int stack, Image image) : Component
{
    private const float FadeDuration = 0.1f;
    private const float HeightOverTube = 66;
    private const float Size = 72;

    /// <summary>Which of a tube's two marks this is.</summary>
    public enum Types
    {
        Ok = 0,
        NotOk = 1,
    }

    /// <summary>
    /// Relies on each tube having both marks: six entries make three stacks.
    /// </summary>
    public static int StackCount => Marks.Count / 2;

    public Types Type => type;

    public int Stack => stack;

    private static Dictionary<(int Stack, Types Type), TutorialStackOkImage> Marks => Host.State<State>().Marks;

    /// <summary>Makes the marks under this root the ones that the static operations work on.</summary>
    public static void Init(Transform root)
    {
        Clear();
        // Inactive marks must be included, since AddPairTo leaves them switched off.
        foreach (var mark in root.Object.GetAllInChildren<TutorialStackOkImage>(includeInactive: true))
            Marks[(mark.Stack, mark.Type)] = mark;
    }

    public static void Clear() => Marks.Clear();

    /// <summary>
    /// A pair that Init has not collected makes the dictionary throw.
    /// </summary>
    public static void Show(int stackIndex, Types type) => Marks[(stackIndex, type)].Show();

    public static void Hide(int stackIndex, Types type) => Marks[(stackIndex, type)].Hide();

    public static void HideAll()
    {
        foreach (var mark in Marks.Values)
            mark.Hide();
    }

    /// <summary>Gives a tube its two marks, both hidden.</summary>
    public static void AddPairTo(SceneObject tube, int stackIndex, int slotsCount, float scale)
    {
        // Four slots at scale 0.5 give (400 + 66) * 0.5 = 233 above the foot.
        var place = new Vector2(0, slotsCount * TubeMetrics.Cell + HeightOverTube) * scale;
        foreach (var (type, sprite) in new[] { (Types.Ok, "board/mark-ok"), (Types.NotOk, "board/mark-not-ok") })
        {
            var mark = UIBuild.Pinned(type.ToString(), tube, Anchor.Center, new Vector2(Size * scale), place);
            var image = mark.Add(new Image { Sprite = Sprite.Load(sprite), IsHitTarget = false });
            image.SetAlpha(0);
            mark.Add(new TutorialStackOkImage(type, stackIndex, image));
            mark.SetActive(false);
        }
    }

    private void Show()
    {
        Object.SetActive(true);
        Fade(1, Ease.InQuad);
    }

    private void Hide() => Fade(0, Ease.OutQuad).OnComplete(() => Object.SetActive(false));

    private Tween Fade(float alpha, Ease ease)
    {
        // Ends an earlier fade of the image, so that a Show during a Hide does not leave two
        // tweens pulling at the alpha.
        Tweens.Kill(image);
        return image.TweenAlpha(alpha, FadeDuration).WithEase(ease);
    }

    private sealed class State
    {
        public Dictionary<(int, Types), TutorialStackOkImage> Marks { get; } = [];
    }
}
