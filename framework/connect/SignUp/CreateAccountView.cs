/*
 * Shows the sign-up form between a header and a submit button, with a note and two links below.
 * Init sets the fixed texts, RegisterEvents wires the taps, and SetData fills the header and the
 * form. SetLayout measures the height left for the form and picks a layout: LayOutSpread turns
 * spare height into equal gaps, while LayOutScrolling gives the form a window to scroll in. Both
 * finish in StackRows, which places the rows under the header.
 */
using Korva.Analytics;
using Korva.Components;
using Korva.Engine.Text;
using Korva.Engine.Tweening;
using Korva.Loc;
using Korva.UI;

namespace Korva.Connect;

/// <summary>The sign-up screen's view. Its form is spread over a tall screen, and scrolls on a short one.</summary>
public sealed class CreateAccountView : AccountScreenView, ITemplated<CreateAccountView>
{
    /// <summary>
    /// The smallest gap the spread layout accepts; anything less switches the form to scrolling.
    /// </summary>
    private const float SmallestSpread = 30;
    private const float SpreadNoteGap = 14;
    private const float FooterGap = 7;
    private const float TightGap = 10;
    private const float FormGap = 5;
    private const float ScrollTime = 0.2f;

    /// <summary>
    /// The link handlers read this at the time of the tap, so they use the latest data, and a link
    /// without an action does nothing.
    /// </summary>
    private CreateAccountData _data;

    public static Template<CreateAccountView> Template { get; } = new(nameof(CreateAccountView), Build);

    public required KorvaConnectHeaderView HeaderView { get; init; }
    public required KorvaScrollRect ScrollRect { get; init; }
    public required FormView FormView { get; init; }
    public required KorvaButton SubmitButton { get; init; }
    public required Label UnderButtonText { get; init; }
    public required RectTransform Footer { get; init; }
    public required TextLink CguLink { get; init; }
    public required TextLink PolicyLink { get; init; }
    public required KeyboardScroller KeyboardScroller { get; init; }

    /// <summary>
    /// Build instantiates the form inside the scroll view's content, so the form's parent is the
    /// rectangle that moves when scrolling.
    /// </summary>
    public RectTransform ScrollContent => FormView.RectTransform.ParentRectTransform();

    public override void Init()
    {
        base.Init();
        UnderButtonText.SetLocalizedContent("accept.terms.policy");
        CguLink.Label.SetLocalizedContent("terms.of.use");
        PolicyLink.Label.SetLocalizedContent("account.privacy.policy");
        SubmitButton.SetStyle(AccountPalette.GreenButton("create.account"));
    }

    public override void RegisterEvents()
    {
        base.RegisterEvents();
        SubmitButton.OnClick += () => FormView.Form.Submit(SubmitButton);
        CguLink.Button.OnClick += () => _data.CguLinkAction?.Invoke();
        PolicyLink.Button.OnClick += () => _data.PolicyLinkAction?.Invoke();
    }

    public void SetData(CreateAccountData data)
    {
        _data = data;
        HeaderView.SetData(data.HeaderData);
        // The order matters: SetData stores the fields, SetForm adds them to the form, and
        // RegisterTextBoxes goes through the fields the form then has.
        FormView.SetData(data.FormData);
        FormView.SetForm();
        FormView.RegisterTextBoxes(KeyboardScroller);
    }

    /// <summary>
    /// The key is the one the field has in the form data; an unknown key is written to the engine
    /// log and shows no error.
    /// </summary>
    public void SetFieldError(string key, string error) => FormView.SetFieldError(key, error);

    public override void CloseEvent()
    {
        AccountAnalytics.LogCancelAccountEvent();
        base.CloseEvent();
    }

    /// <summary>Scrolls just far enough for the whole field to show.</summary>
    public void ScrollTo(FormField field)
    {
        var (window, box) = (ScrollRect.RectTransform.GetWorldRect(), field.RectTransform.GetWorldRect());
        // Y grows upwards, and a positive offset moves the content up. With a window from 100 to
        // 500, a field whose top is at 560 gives -60, one whose bottom is at 40 gives 60, and one
        // inside gives 0. A field that sticks out at both ends is aligned by its top.
        var offset = box.Top > window.Top ? window.Top - box.Top : Math.Max(window.Bottom - box.Bottom, 0);
        if (!ScrollRect.Enabled || offset == 0)
            return;

        // Stops a scroll still in progress, so that two tweens do not pull the content to
        // different places.
        Tweens.Kill(ScrollContent);
        ScrollContent.TweenPositionY(ScrollContent.Position.Y + offset, ScrollTime).WithEase(Ease.InOutQuad);
    }

    public override void SetLayout()
    {
        var (top, bottom) = Sheet.Fit(AccountSheet.TabletMargin);
        base.SetLayout();
        HeaderView.RectTransform.MoveToTopMargin(top);
        // Half the footer each keeps the links from overlapping. They are fitted first because the
        // footer takes its height from one of them, and that height is subtracted from the form's
        // room below.
        CguLink.FitWithin(Footer.Width() / 2);
        PolicyLink.FitWithin(Footer.Width() / 2);
        Footer.SetHeight(CguLink.Container.Height());
        Footer.MoveToBottomMargin(bottom);

        // FitHeight also resizes the note to its text, so this sum changes the layout as well as
        // measuring it.
        var roomForForm = PopupContainer.Height() - top - bottom - HeaderView.RectTransform.Height()
            - SubmitButton.Container().Height() - UnderButtonText.FitHeight().Height() - Footer.Height();
        // With room for 600 and a form 419 high, the spread is (600 - 419 - 14 - 7) / 4 = 40. Two
        // of the four shares go above the form and above the button; the other two, plus
        // FooterGap, stay free over the footer.
        var spread = (roomForForm - FormView.RectTransform.Height() - SpreadNoteGap - FooterGap) / 4;
        // Sets ScrollRect.Enabled, which then tells both the branch below and ScrollTo which
        // layout is in use.
        ScrollRect.SetScrolling(spread < SmallestSpread);
        if (ScrollRect.Enabled)
            LayOutScrolling(roomForForm - SmallestSpread - FormGap);
        else
            LayOutSpread(spread);
    }

    private static CreateAccountView Build()
    {
        var sheet = new AccountSheet();
        var column = sheet.PaddingContainer;
        // The scroll view and the footer are made ahead of the rest because the form and the links
        // are instantiated inside them.
        var scrollRect = AccountParts.ScrollView(column);
        var footer = AccountParts.Row("Footer", column);
        return sheet.Root.Add(new CreateAccountView
        {
            Sheet = sheet,
            HeaderView = KorvaConnectHeaderView.Template.Instantiate(column),
            ScrollRect = scrollRect,
            FormView = FormView.Template.Instantiate(scrollRect.Content),
            SubmitButton = AccountParts.Pill("Submit", column),
            UnderButtonText =
                AccountParts.Text("Note", column, FontStylesKeys.SecondaryButton_Colored, 12, AccountPalette.Body),
            Footer = footer,
            CguLink = TextLink.InFooter("Terms", footer, FontStylesKeys.DefaultText, Anchor.Left),
            PolicyLink = TextLink.InFooter("Policy", footer, FontStylesKeys.DefaultText, Anchor.Right),
            KeyboardScroller = sheet.PopupContainer.Object.Add<KeyboardScroller>(),
        });
    }

    private void LayOutScrolling(float windowHeight)
    {
        FormView.RectTransform.MoveToTopMargin(FormGap);
        ScrollContent.ExpandHeightUnderChild(FormView.RectTransform, 25);
        // On a very short screen the height passed in can be negative, so it stops at 0. With room
        // for 400 the window is 400 - 30 - 5 = 365 high, and the gaps of 10, 5 and 10 leave 10
        // over the footer.
        ScrollRect.RectTransform.SetHeight(Math.Max(windowHeight, 0));
        StackRows(aboveForm: TightGap, aboveButton: FormGap, aboveNote: TightGap);
    }

    private void LayOutSpread(float spread)
    {
        FormView.RectTransform.MoveToTopMargin(0);
        ScrollContent.ExpandHeightUnderChild(FormView.RectTransform);
        // The scroll view becomes as high as its content, so the whole form shows without
        // scrolling. The content must therefore be sized first.
        ScrollRect.RectTransform.SetHeight(ScrollContent.Height());
        StackRows(aboveForm: spread, aboveButton: spread, aboveNote: SpreadNoteGap);
    }

    private void StackRows(float aboveForm, float aboveButton, float aboveNote)
    {
        // Returns the content to its top, so an earlier scroll position does not survive a new
        // layout.
        ScrollContent.MoveToTopMargin(0);
        var rows = new RowStack(HeaderView.RectTransform);
        rows.Add(ScrollRect.RectTransform, aboveForm);
        rows.Add(SubmitButton.Container(), aboveButton);
        rows.Add(UnderButtonText.RectTransform, aboveNote);
    }
}
