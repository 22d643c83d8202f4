/*
 * Fills one generic account screen from a ClientAccountData and lays it out from the header down.
 * Build creates the full set of rows once, SetData writes texts, styles and form into them, and
 * SetLayout stacks those whose data asks for them, then sizes the content and decides on scrolling
 * and the ornament. SetData has to run before SetLayout, since gaps and visibility are read from
 * _data. The other half of the class places the top message between header and content, and shares
 * _data and the ornament check with this one.
 */
using Korva.Analytics;
using Korva.Components;
using Korva.Engine.Text;
using Korva.UI;

namespace Korva.Connect;

/// <summary>
/// The view of the generic account screen: a header, a message for errors, and a scrolling column that shows only
/// what the screen's description asks for.
/// </summary>
public sealed partial class ClientAccountView : AccountScreenView, ITemplated<ClientAccountView>
{
    private const float UnderFormLinkGap = 20;
    private const float DefaultButtonGap = 30;
    private const float ContentBottomMargin = 8;

    /// <summary>
    /// Kept whole after SetData, because layouts and click handlers go on reading gaps, flags and
    /// actions from it.
    /// </summary>
    private ClientAccountData _data;

    public static Template<ClientAccountView> Template { get; } = new(nameof(ClientAccountView), Build);

    public required KorvaConnectHeaderView HeaderView { get; init; }
    public required TopMessageParts TopMessage { get; init; }
    public required KorvaScrollRect ScrollRect { get; init; }
    /// <summary>
    /// An empty row that starts the column: the others stack down from it, and its parent serves as
    /// the content container.
    /// </summary>
    public required RectTransform FirstVoidContentElement { get; init; }
    public required Label TitleText { get; init; }
    public required Label SubTitleText { get; init; }
    public required FormView FormView { get; init; }
    public required TextLink UnderFormLink { get; init; }
    public required KorvaButton SubmitButton { get; init; }
    public required KorvaButton FirstButton { get; init; }
    public required KorvaButton SecondButton { get; init; }
    public required Label UnderButtonText { get; init; }
    public required TextLink UnderButtonLink { get; init; }
    public required KeyboardScroller KeyboardScroller { get; init; }

    /// <summary>A picture for the foot of the card, shown while the content leaves room for it.</summary>
    public required RectTransform Ornament { get; init; }

    public RectTransform ContentContainer => FirstVoidContentElement.ParentRectTransform();
    public bool HasForm => FormView.Form.Fields.Count > 0;
    public bool HasSubmitButton => FormView.Form.SubmitAction is not null;

    private UnderFormData Under => _data.UnderFormData;

    public override void RegisterEvents()
    {
        base.RegisterEvents();
        SubmitButton.OnClick += () => FormView.Form.Submit(SubmitButton);
        // The action is looked up at the moment of the click, so a later SetData takes effect
        // without subscribing again. A missing action makes the click do nothing.
        FirstButton.OnClick += () => Under.FirstButtonAction?.Invoke(FirstButton);
        SecondButton.OnClick += () => Under.SecondButtonAction?.Invoke(SecondButton);
        UnderFormLink.Button.OnClick += () => Under.UnderFormLinkAction?.Invoke();
        UnderButtonLink.Button.OnClick += () => Under.UnderButtonLinkAction?.Invoke();
        TopMessage.Link.Button.OnClick += () => _topMessageLinkAction?.Invoke();
    }

    public void SetData(ClientAccountData data)
    {
        _data = data;
        HeaderView.SetData(data.HeaderData);
        FormView.SetData(data.FormData);
        FormView.SetForm();
        FormView.RegisterTextBoxes(KeyboardScroller);

        // Missing texts become empty here. Whether a row shows at all is decided in StackContent.
        TitleText.Text = Under.Title ?? "";
        SubTitleText.Text = Under.SubTitle ?? "";
        UnderFormLink.Label.Text = Under.UnderFormLink ?? "";
        UnderButtonText.Text = Under.UnderButtonText ?? "";
        UnderButtonLink.Label.Text = Under.UnderButtonLink ?? "";
        // White replaces whatever text colour the style carries, while the rest of the style is
        // kept. The two further buttons follow the same rule.
        SubmitButton.SetStyle(Under.SubmitButtonStyle with { TextColor = Color.White });
        FirstButton.SetStyle(Under.FirstButtonStyle with { TextColor = Color.White });
        SecondButton.SetStyle(Under.SecondButtonStyle with { TextColor = Color.White });
    }

    /// <summary>Shows at the next layout.</summary>
    public void SetHeaderTitleTextUnchecked(string text)
    {
        // The copy goes back into _data too, so the stored header data and the header view keep
        // the same title.
        _data = _data with { HeaderData = _data.HeaderData with { Title = text } };
        HeaderView.SetData(_data.HeaderData);
    }

    public void SetFieldError(string key, string error) => FormView.SetFieldError(key, error);

    public override void CloseEvent()
    {
        AccountAnalytics.LogCancelAccountEvent();
        base.CloseEvent();
    }

    public override void SetLayout()
    {
        var (top, bottom) = Sheet.Fit(tabletBottomMargin: 0);
        HeaderView.SetLayout();
        HeaderView.RectTransform.MoveToTopMargin(top);
        PlaceUnderHeader();
        // Stretching needs the top edge in place, so this follows PlaceUnderHeader. With a message
        // showing, the visible area gets shorter by the room the message takes.
        ScrollRect.RectTransform.ExpandToBottomMargin(bottom);

        ContentContainer.MoveToTopMargin(0);
        // The container ends 8 below the lowest row that shows, so hidden rows add no empty space
        // to scroll through.
        ContentContainer.ExpandHeightUnderChild(StackContent(), ContentBottomMargin);
        // Content exactly as tall as the visible area does not scroll: 500 in 500 stays still, 501
        // in 500 moves.
        ScrollRect.SetScrolling(ContentContainer.Height() > ScrollRect.RectTransform.Height());
        ShowOrnamentUnder(ScrollRect.RectTransform.AnchoredPosition.Y);
    }

    /// <summary>
    /// A gap left unset is zero and becomes 30, as does a negative one, while 12 stays 12. A
    /// further button therefore cannot sit flush against the row above through a gap of zero.
    /// </summary>
    private static float OrDefaultGap(float gap) => gap > 0 ? gap : DefaultButtonGap;

    private static ClientAccountView Build()
    {
        var sheet = new AccountSheet();
        var ornament = AccountParts.Picture("connect/ornament", sheet.Card, Anchor.Bottom);
        var scrollRect = AccountParts.ScrollView(sheet.PaddingContainer);
        // Without a separate content object, the rows go straight into the scroll view's own
        // rectangle.
        var content = scrollRect.Content ?? scrollRect.RectTransform;
        var (heading, body, link) = (AccountPalette.Heading, AccountPalette.Body, AccountPalette.Green);
        return sheet.Root.Add(new ClientAccountView
        {
            Sheet = sheet,
            Ornament = ornament.RectTransform,
            HeaderView = KorvaConnectHeaderView.Template.Instantiate(sheet.PaddingContainer),
            TopMessage = new TopMessageParts(sheet.PaddingContainer),
            ScrollRect = scrollRect,
            FirstVoidContentElement = AccountParts.Row("Start", content),
            TitleText = AccountParts.Text("Title", content, FontStylesKeys.Title_Colored, 19, heading),
            SubTitleText = AccountParts.Text("SubTitle", content, FontStylesKeys.SubTitle_Colored, 15, body),
            FormView = FormView.Template.Instantiate(content),
            UnderFormLink = new TextLink("UnderFormLink", content, FontStylesKeys.LinkMedium, 15, link),
            SubmitButton = AccountParts.Pill("Submit", content),
            FirstButton = AccountParts.Pill("First", content),
            SecondButton = AccountParts.Pill("Second", content),
            UnderButtonText = AccountParts.Text("Note", content, FontStylesKeys.DefaultText_Colored, 14, body),
            UnderButtonLink = new TextLink("UnderButtonLink", content, FontStylesKeys.LinkMedium, 15, link),
            KeyboardScroller = sheet.PopupContainer.Object.Add<KeyboardScroller>(),
        });
    }

    /// <summary>Returns the lowest row that shows.</summary>
    private RectTransform StackContent()
    {
        // The form is laid out before stacking, so that the rows under it are placed by its
        // current height.
        FormView.SetLayout();
        var rows = new RowStack(FirstVoidContentElement);
        // Each call passes a row, the gap above it and whether it shows. The order of the calls is
        // the order on screen.
        rows.Add(TitleText.FitHeight(), Under.AboveTitleSpace, Under.HasTitle);
        rows.Add(SubTitleText.FitHeight(), Under.AboveSubTitleSpace, Under.HasSubTitle);
        rows.Add(FormView.RectTransform, Under.AboveFormSpace, HasForm);
        rows.Add(UnderFormLink.FitHeight(), UnderFormLinkGap, Under.HasUnderFormLink);
        // This flag comes from the form's submit action, unlike those of the further buttons,
        // which come from the under-form data.
        rows.Add(SubmitButton.Container(), Under.AboveButtonSpace, HasSubmitButton);
        rows.Add(FirstButton.Container(), OrDefaultGap(Under.AboveFirstButtonSpace), Under.HasFirstButton);
        rows.Add(SecondButton.Container(), OrDefaultGap(Under.AboveSecondButtonSpace), Under.HasSecondButton);
        rows.Add(UnderButtonText.FitHeight(), Under.UnderButtonSpace, Under.HasUnderButtonText);
        // The space under the buttons is spent once. With a value of 16, a note takes the 16 and
        // the link follows it directly; without a note, the link takes the 16 itself.
        var linkGap = Under.HasUnderButtonText ? 0 : Under.UnderButtonSpace;
        rows.Add(UnderButtonLink.FitHeight(), linkGap, Under.HasUnderButtonLink);
        return rows.Last;
    }

    private void ShowOrnamentUnder(float scrollY)
    {
        // What is left of the popup below the content. ScrollY is negative under the top edge: a
        // popup of 800, a scrollY of -150, content of 400 and an inset of 10 leave 240, enough for
        // an ornament 200 high but not for one of 250.
        var room = PopupContainer.Height() + scrollY - ContentContainer.Height() - AccountSheet.CardInset;
        Ornament.Object.SetActive(room >= Ornament.Height());
    }
}
