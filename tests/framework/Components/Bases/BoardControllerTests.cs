/*
 * Tests how controllers present and dismiss their views with animations taken from a parameter
 * bank. A test first puts parameters into the bank under the name its controller passes to the
 * base class, then sets a root controller and presents on it. After that it moves the host's time
 * on and compares positions, opacity and the responsible controller halfway and after the end.
 * Popup, Content and Board form a small board of known size; Sheet has no view parts of its own.
 */
using Korva.Components;
using Korva.Engine.Storage;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Framework.Tests.Audio;
using Korva.UI;
using BoardParams = Korva.Components.ParamControllerBoardT<
    Korva.Components.ParamViewBoardViewT, Korva.Components.IBoardViewTEvents>;

namespace Korva.Framework.Tests.Components.Bases;

public sealed class BoardControllerTests
{
    [Fact]
    public void A_popup_slides_in_wraps_its_content_and_leaves_by_its_cross_only()
    {
        using var host = new TestHost();
        Resources.Provide(nameof(ParamControllerBank), () => new ParamControllerBank(new BoardParams
        {
            Name = nameof(Popup),
            BoardViewTemplate = Board.Template,
            ParamViewBoardView = new()
            {
                UseBlurView = true,
                HasCrossClose = true,
                AdaptToContentHeight = true,
                ConstrainedInnerWidth = new(90, Max: 300),
            },
        }));
        ParamControllerBank.LoadUIControllerParamBank();
        // The second load is deliberate: repeating it must neither break the presentation nor
        // report a problem.
        ParamControllerBank.LoadUIControllerParamBank();
        var root = new UIViewController();
        UIViewController.SetRootController(root);
        var popup = new Popup();

        root.Present(popup, animated: true);
        host.Advance(0.1f);
        // The inner container is still below its place, while the main view itself has not moved:
        // with an animation container, only that part slides.
        Assert.InRange(popup.BoardView.InnerContainer.Position.Y, -844, -1);
        Assert.Equal(Vector2.Zero, popup.MainView.Transform.Position);
        host.Advance(0.5f);
        // The width stops at its maximum of 300 and the height is the 120 of Content, both centred
        // on the origin.
        Assert.Equal(new Rect(-150, -60, 300, 120), popup.BoardView.InnerContainer.WorldRect);

        // This point lies well below the popup, whose lower edge is at -60. A second is enough for
        // a dismissal to finish, so the popup must have ignored the tap.
        host.Click(new Vector2(0, -400));
        host.Advance(1);
        Assert.Same(popup, UIViewController.Responsible);
        host.Click(popup.BoardView.CloseButton);
        host.Advance(1);
        Assert.Same(root, UIViewController.Responsible);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void Without_a_container_the_whole_view_slides_and_fades_for_as_long_as_its_parameters_say()
    {
        using var host = new TestHost();
        var parameters = new ParamController
        {
            Name = nameof(Sheet),
            AppearFrom = UIAnimationPosition.OffscreenRight,
            AppearDuration = 1,
            AppearEase = Ease.Linear,
            AppearInFade = true,
        };
        new ParamControllerBank(parameters).Init();
        var (root, sheet) = (new UIViewController(), new Sheet());
        UIViewController.SetRootController(root);

        root.Present(sheet);
        host.Advance(0.5f);
        // Halfway through a linear second, the view has covered half of the 390 units it starts to
        // the right. The tolerance of 8 allows for frames that don't fall exactly on the half
        // second.
        Assert.Equal(195, sheet.MainView.Transform.Position.X, 8f);
        Assert.InRange(sheet.MainView.EnsureCanvasGroup().Alpha, 0.4f, 0.9f);

        // Brings the total to 1.05 s, just past the duration; the controller becomes responsible
        // once the animation is over.
        host.Advance(0.55f);
        Assert.True(sheet.IsResponsible);
    }

    // The first presentation should find the animations' code run before, and nothing else changed by that.
    [Fact]
    public void A_rehearsal_of_the_animations_is_neither_seen_nor_heard_and_the_first_presentation_plays_them_in_full()
    {
        using var host = new TestHost();
        // Needed because the presentation plays a sound: without audio, the silence of the
        // rehearsal would prove nothing.
        host.StageAudio();
        new ParamControllerBank(new ParamController
        {
            Name = nameof(Sheet),
            AppearDuration = 1,
            AppearEase = Ease.Linear,
            AppearInFade = true,
            DisappearFrom = UIAnimationPosition.OffscreenLeft,
            DisappearInFade = true,
        }).Init();
        var (root, sheet) = (new UIViewController(), new Sheet());
        UIViewController.SetRootController(root);
        // The view must exist before the presentation, so that its resting state can be recorded
        // and its animations rehearsed.
        sheet.Load();
        var (place, alpha, tweens) = (sheet.MainView.Transform.Position, sheet.MainView.EnsureCanvasGroup().Alpha, Tweens.LiveCount);

        sheet.RehearseAnimations();
        Assert.Equal((place, alpha, tweens), (sheet.MainView.Transform.Position, sheet.MainView.EnsureCanvasGroup().Alpha, Tweens.LiveCount));
        Assert.DoesNotContain(host.Listen(0.5f), frame => frame != Vector2.Zero);
        // Checked again after half a second, since a tween left running would change the view only
        // as time passes.
        Assert.Equal((place, alpha, tweens), (sheet.MainView.Transform.Position, sheet.MainView.EnsureCanvasGroup().Alpha, Tweens.LiveCount));

        root.Present(sheet);
        Assert.Contains(host.Listen(0.5f), frame => frame != Vector2.Zero);
        // No starting side is given for the appearance, and the view comes from below. Being still
        // on its way shows that the rehearsal did not use up the animation.
        Assert.InRange(sheet.MainView.Transform.Position.Y, -844, -1);
        host.Advance(0.6f);
        Assert.Equal((place, 1f), (sheet.MainView.Transform.Position, sheet.MainView.EnsureCanvasGroup().Alpha));
        Assert.True(sheet.IsResponsible);
        Assert.Empty(host.Problems);
    }

    /// <summary>
    /// The name must equal the Name of the parameters in the bank, which is how the controller
    /// comes by them.
    /// </summary>
    private sealed class Sheet() : ControllerT<ParamController>(nameof(Sheet));

    private sealed class Popup() : BoardControllerT<BoardParams, ParamViewBoardViewT, IBoardViewTEvents>(nameof(Popup)),
        IBoardViewTEvents
    {
        public override void ViewDidLoad()
        {
            base.ViewDidLoad();
            var content = SceneObject.CreateRect("content").Add<Content>();
            BoardView.AddSubView(content, BoardView.InnerContainer);
            // Makes the height of the content decide the height of the inner container.
            BoardView.SetViewRtForAdaptToContentHeight(content.RectTransform);
        }
    }

    private sealed class Content : UIView
    {
        /// <summary>
        /// A fixed height, so that the board's final size can be stated in numbers.
        /// </summary>
        public override void SetLayout() => RectTransform.SetHeight(120);
    }

    private sealed class Board : BoardViewT<ParamViewBoardViewT, IBoardViewTEvents>
    {
        public static Template<Board> Template { get; } = new(nameof(Board), () =>
        {
            var root = UIBuild.Stretched("", null);
            // The name marks this object as the part to animate; a view without such an object
            // slides as a whole.
            var sliding = UIBuild.Stretched(Popup.AnimationContainerName, root);
            sliding.Add<Canvas>();
            sliding.Add<CanvasGroup>();
            var safe = SceneObject.CreateRect("safe", sliding.Transform).RectTransform;
            // The cross hangs on the root and not on the sliding part, so the slide doesn't carry
            // it along.
            var cross = SceneObject.CreateRect("cross", root.Transform);
            return root.Add(new Board
            {
                ImageBackground = root.Add<Image>(),
                Container = safe,
                InnerContainer = SceneObject.CreateRect("inner", safe).RectTransform,
                CloseButtonImage = cross.Add<Image>(),
                CloseButton = cross.Add<BetterButton>(),
            });
        });
    }
}
