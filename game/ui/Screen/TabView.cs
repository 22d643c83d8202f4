/*
 * Shows up to two debug buttons, each visible only while it has an action. The setters store the
 * action and switch the button on or off, and the click handlers, subscribed once in Build, read
 * the stored action at each tap. A new action therefore replaces the old one without another
 * subscription.
 */
using Korva.Engine.Input;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>A debug overlay of two buttons. Until one is given an action it shows nothing and takes no taps.</summary>
public sealed class TabView : UIView, ITemplated<TabView>
{
    private const float Gap = 10;

    private Action? _actionDbg1;
    /// <summary>
    /// Belongs to the first button only, and does not make it visible by itself: that depends on
    /// the tap action alone.
    /// </summary>
    private Action? _actionEndDragDbg1;
    private Action? _actionDbg2;

    public static Template<TabView> Template { get; } = new(nameof(TabView), Build);

    public Vector2 ButtonSize { get; init; } = new(30);
    public required RectTransform DebugButtonsContainer { get; init; }
    public required Button ButtonDbg1 { get; init; }
    public required Button ButtonDbg2 { get; init; }

    /// <summary>
    /// Both buttons are placed even while hidden. At the default size the first spans 10 to 40 from
    /// the left edge and the second 50 to 80, so the second keeps its place when shown alone.
    /// </summary>
    public override void SetLayout()
    {
        base.SetLayout();
        var (first, second) = (ButtonDbg1.GetRectTransform(), ButtonDbg2.GetRectTransform());
        first.Resize(ButtonSize);
        second.Resize(ButtonSize);
        first.MoveToLeftMargin(Gap);
        // Placed relative to the first button, which must already have its size and position.
        second.MoveRight(first, Gap);
    }

    /// <summary>
    /// A null action hides the button; the drag action is replaced along with it.
    /// </summary>
    public void SetActionOnDbg1(Action? action, Action? actionEndDrag, Color color)
    {
        Arm(ButtonDbg1, action is not null, color);
        (_actionDbg1, _actionEndDragDbg1) = (action, actionEndDrag);
    }

    public void SetActionOnDbg2(Action? action, Color color)
    {
        Arm(ButtonDbg2, action is not null, color);
        _actionDbg2 = action;
    }

    public void OnUI_Button_Dbg1() => _actionDbg1?.Invoke();

    public void OnUI_Button_EndDrag_Dbg1() => _actionEndDragDbg1?.Invoke();

    public void OnUI_Button_Dbg2() => _actionDbg2?.Invoke();

    private static TabView Build()
    {
        var root = UIBuild.Stretched(nameof(TabView));
        var container = UIBuild.Stretched("DebugButtons", root);
        var view = root.Add(new TabView
        {
            DebugButtonsContainer = container.RectTransform,
            ButtonDbg1 = AddButton("Dbg1", container),
            ButtonDbg2 = AddButton("Dbg2", container),
        });
        // Hooked up after the view is created, because the handlers are methods of that instance.
        view.ButtonDbg1.Clicked += view.OnUI_Button_Dbg1;
        view.ButtonDbg2.Clicked += view.OnUI_Button_Dbg2;
        view.ButtonDbg1.Object.Add<EventTrigger>()
            .Listen(PointerEventKind.EndDrag, _ => view.OnUI_Button_EndDrag_Dbg1());
        return view;
    }

    private static Button AddButton(string name, SceneObject container)
    {
        var owner = SceneObject.CreateRect(name, container.Transform);
        // Starts hidden, since no action has been given yet.
        owner.SetActive(false);
        return owner.Add(new Button { TargetGraphic = owner.Add(new Image { Alpha = 0.5f }) });
    }

    private static void Arm(Button button, bool isArmed, Color color)
    {
        button.Object.SetActive(isArmed);
        // Only the hue is taken from the caller. The image keeps its own alpha, so an opaque red
        // still shows at the 0.5 set in AddButton.
        if (button.TargetGraphic is { } image)
            image.Color = color with { A = image.Alpha };
    }
}
