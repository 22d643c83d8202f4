/*
 * Shows a question with two answers and passes the tapped one to its ValidationDelegate, deciding
 * nothing itself. Build makes the panel, the puppet and the buttons, Init wires the clicks, and
 * SetData brings texts and colours. SetLayout then sizes everything from the view's width, with
 * the panel's height following from its content.
 */
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>A small panel with a question over two buttons, side by side.</summary>
public sealed class ConfirmationPopupView : UIView, ITemplated<ConfirmationPopupView>
{
    private const float WidestScreen = 400;
    private const float WidthRatio = 0.8f;

    /// <summary>How many side margins each button's half of the panel gives up.</summary>
    private const float MarginsPerButton = 1.3f;

    /// <summary>
    /// Kept after SetData because the tint is only applied in SetLayout; while it is null, the
    /// layout works but leaves the panel's colour alone.
    /// </summary>
    private ConfirmationData? _data;

    public static Template<ConfirmationPopupView> Template { get; } = new(nameof(ConfirmationPopupView), Build);

    public IUIValidationDelegate? ValidationDelegate { get; set; }
    public required Image PopupContainer { get; init; }
    public required Label Title { get; init; }

    /// <summary>Each button fills a container of its own, which is what the layout places.</summary>
    public required KorvaButton CancelButton { get; init; }

    public required KorvaButton ValidateButton { get; init; }
    public float ButtonSideMargin { get; init; } = 25;
    public float TopMarginForPuppet { get; init; } = 20;
    public float TitleMargin { get; init; } = 25;
    public float TitleHeight { get; init; } = 50;

    /// <summary>
    /// Moving the container carries the button along, since the button is stretched over it; moving
    /// the button itself would shift it out of its container.
    /// </summary>
    private RectTransform CancelButtonContainer => CancelButton.RectTransform.ParentRectTransform();
    private RectTransform ValidateButtonContainer => ValidateButton.RectTransform.ParentRectTransform();

    public override void Init()
    {
        base.Init();
        CancelButton.TextComponent.SetLocalizedContent(FontStyle.White);
        ValidateButton.TextComponent.SetLocalizedContent(FontStyle.White);
        Title.SetLocalizedContent(FontStyle.Colored);
        // The delegate is looked up at each click, so it may be set after Init; without one a
        // click does nothing.
        CancelButton.OnClick += () => ValidationDelegate?.Cancel();
        ValidateButton.OnClick += () => ValidationDelegate?.Validate();
    }

    public void SetData(ConfirmationData data)
    {
        _data = data;
        Title.Color = data.TextColor;
        Title.Text = data.TitleTextKey.Localized();
        CancelButton.SetGradient(data.TopColor, data.BottomColor);
        CancelButton.Text = data.CancelButtonTextKey.Localized();
        ValidateButton.SetGradient(data.TopColor, data.BottomColor);
        ValidateButton.Text = data.ValidateButtonTextKey.Localized();
    }

    /// <summary>This popup has no particles to put on a canvas.</summary>
    public void EnableParticles(Canvas canvas) { }

    /// <summary>
    /// The order matters: the title and the buttons take their widths from the panel, the buttons
    /// hang under the title, and the panel's height is measured last, from a button that is already
    /// in place.
    /// </summary>
    public override void SetLayout()
    {
        var panel = PopupContainer.RectTransform;
        // A view 300 wide gives a panel of 240; from 400 upwards the panel stays at 320.
        panel.SetWidth(MathF.Min(RectTransform.Width(), WidestScreen) * WidthRatio);
        Title.RectTransform.SetSize(panel.Width() - 2 * ButtonSideMargin, TitleHeight);
        // The top margin is 25 + 20 = 45, which on a phone clears the 34 that the puppet reaches
        // down into the panel.
        Title.RectTransform.MoveToTopMargin(TitleMargin + TopMarginForPuppet);
        PlaceUnderTitle(CancelButtonContainer);
        PlaceUnderTitle(ValidateButtonContainer);
        CancelButtonContainer.MoveToLeftMargin(ButtonSideMargin);
        ValidateButtonContainer.MoveToRightMargin(ButtonSideMargin);
        // Measuring under one container is enough, as both are built 50 high and hang at the same
        // distance under the title.
        panel.ExpandHeightUnderChild(CancelButtonContainer, ButtonSideMargin);
        if (_data is { TintColor.A: not 0 })
            PopupContainer.Color = _data.TintColor;
        base.SetLayout();
    }

    private static ConfirmationPopupView Build()
    {
        var root = UIBuild.Stretched(nameof(ConfirmationPopupView));
        var panel = root.AddPanel();
        // The square size is only a start: SetLayout replaces the width and then the height.
        panel.RectTransform.Pin(Anchor.Center, new Vector2(WidestScreen));
        panel.Object.AddPuppet(PopupLook.Puppet("think"), size: 140, depth: 34);
        return root.Add(new ConfirmationPopupView
        {
            PopupContainer = panel,
            Title = UIBuild.Pinned("Title", panel.Object, Anchor.Top, Vector2.Zero)
                .Add(new Label { AutoSize = true, FontSizeMax = 36, IsHitTarget = false }),
            CancelButton = AddButton(panel.Object, "cancel"),
            ValidateButton = AddButton(panel.Object, "validate"),
        });
    }

    private static KorvaButton AddButton(SceneObject panel, string name)
    {
        // The height of 50 stays, while SetLayout replaces the width of 120. The button's gradient
        // and text come later, from SetData.
        var container = UIBuild.Pinned(name, panel, Anchor.Top, new Vector2(120, 50));
        var button = KorvaButton.AddTo(UIBuild.Stretched("Button", container));
        button.TextColor = ThemeRole.PrimaryText.Default();
        return button;
    }

    private void PlaceUnderTitle(RectTransform buttonContainer)
    {
        // In a panel of 320 each button gets 160 - 1.3 * 25 = 127.5. With the outer margins of 25
        // that leaves a gap of 15 between the two; a factor of 1 would let them touch.
        buttonContainer.SetWidth(PopupContainer.RectTransform.Width() / 2 - MarginsPerButton * ButtonSideMargin);
        buttonContainer.MoveUnder(Title.RectTransform, TitleMargin);
    }
}
