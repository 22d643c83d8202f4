/*
 * Highlight tests share this screen: two buttons on a backdrop, and one list in which clicks and
 * highlight callbacks land in the order they happen. It becomes the root screen on construction,
 * so the TestHost must already exist. Views are attached, sorted and laid out through Add, but
 * showing them is left to the test.
 */
using Korva.Components;
using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Framework.Tests.Components.Tutorial;

/// <summary>A screen with a button to highlight and another beside it, which notes all that happens on it.</summary>
internal sealed class HighlightStage
    : HighlightView.IHighlightViewEvents,
        HighlightPuppetView.IHighlightPuppetViewEvents,
        HighlightSimpleTextView.IHighlightSimpleTextViewEvents
{
    private readonly UIViewController _screen = new();

    public HighlightStage()
    {
        UIViewController.SetRootController(_screen);
        UIBuild.Stretched("Velvet", _screen.MainView.Object)
            .Add(new Image { Sprite = Sprite.Load("brand/background") });
        Target = AddButton("Shop", 90);
        Other = AddButton("Undo", -90);
    }

    public List<string> Events { get; } = [];
    public KorvaButton Target { get; }
    public KorvaButton Other { get; }
    public Rect Focus => Target.RectTransform.WorldRect;

    /// <summary>
    /// The id is always replaced by "id", which is what the events then carry. Without a target the
    /// hole is still cut around the button, but the mask has nothing to pass a click to.
    /// </summary>
    public HighlightView AddHighlight(ParamViewHighlight parameters, bool hasTarget = true) => Add(
        HighlightView.CreateInstance(
            HighlightView.Template,
            parameters with { HighlightId = "id" },
            new()
            {
                FocusRect = Focus,
                MaskClickTarget = hasTarget ? Target.Object : null,
                OnHideAnimationEnded = () => Events.Add("faded"),
            },
            this),
        view => view.SetSorting("SL6", 100));

    /// <summary>
    /// The view joins the screen before it is sorted and laid out, and it comes back not yet shown.
    /// </summary>
    public T Add<T>(T view, Action<T> sort) where T : UIView
    {
        _screen.MainView.AddSubView(view);
        sort(view);
        view.SetLayout();
        return view;
    }

    public void OnClickMaskTarget(string highlightId) => Events.Add($"through {highlightId}");

    public void OnHideHighlightCompleted(string highlightId) => Events.Add($"hidden {highlightId}");

    /// <summary>
    /// Buttons are 120 wide and sit 180 apart, which leaves a gap of 60 between them. The name in
    /// the events proves that a tap reached the button itself.
    /// </summary>
    private KorvaButton AddButton(string name, float x)
    {
        var button = KorvaButton.AddTo(
            UIBuild.Pinned(name, _screen.MainView.Object, Anchor.Top, new(120, 50), new(x, -60)));
        button.TextComponent.Text = name;
        button.OnClick += () => Events.Add(name);
        return button;
    }
}
