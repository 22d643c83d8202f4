/*
 * Builds the sign-in hub, fills it from its data and arranges it. SetData must run before
 * SetLayout, because the layout reads the checkbox and the mail style from the data. SetLayout
 * fits the popup first, then the parts whose heights the rows need, and then stacks the rows
 * upwards from the foot; the height of that stack decides where the card and the carousel end.
 * Provider buttons run the actions from the data, the mail button runs MailConnexionAction.
 */
using Korva.Components;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Connect;

/// <summary>
/// The sign-in hub's view. The terms and the buttons stand on the velvet, from the bottom up; the carousel's card
/// takes the height that they leave.
/// </summary>
public sealed class SigninAccountView : AccountScreenView, ITemplated<SigninAccountView>
{
    public const float ColumnShare = 0.82f;

    private const float ButtonHeight = 48;
    private const float ButtonSpacing = 13;
    private const float FootMargin = 24;
    /// <summary>
    /// Kept free between the carousel and the card's lower edge, since the dots hang below the
    /// carousel.
    /// </summary>
    private const float DotsRoom = 26;

    /// <summary>The popup height below which the buttons move closer together.</summary>
    private const float FullSpacingHeight = 800;

    private readonly List<KorvaButton> _connexionButtons = [];
    private SigninAccountData _data;

    public static Template<SigninAccountView> Template { get; } = new(nameof(SigninAccountView), Build);

    /// <summary>Its height is the percentage of the usual spacing that the buttons get.</summary>
    public required RectTransform Ratio { get; init; }

    public required Template<KorvaButton> ButtonTemplate { get; init; }
    public required RectTransform Emblem { get; init; }
    public required RectTransform CarouselContainer { get; init; }
    public required AccountCarouselView AccountCarouselView { get; init; }
    public required Label NewsletterTopText { get; init; }
    public required HyperlinkButton NewsletterTopTextLinkButton { get; init; }
    public required RectTransform NewsletterCheckboxContainer { get; init; }
    public required RectTransform ButtonsContainer { get; init; }
    public required Label AboveMailButtonText { get; init; }
    public required KorvaButton MailButton { get; init; }

    public Action? MailConnexionAction { get; set; }

    public IReadOnlyList<KorvaButton> ConnexionButtons => _connexionButtons;
    /// <summary>
    /// Null until SetData has run, because the data is a default struct before that.
    /// </summary>
    public KorvaCheckbox NewsletterCheckbox => _data.NewsletterCheckboxField;
    /// <summary>
    /// In a popup 640 high, Ratio is 80 high and the factor is 0.8; from 800 upwards it stays at 1.
    /// </summary>
    public float RatioY => Math.Min(Ratio.Height() / 100, 1);

    public override void RegisterEvents()
    {
        base.RegisterEvents();
        // The property is read at each click, so the action can be set or replaced after the
        // events are registered.
        MailButton.OnClick += () => MailConnexionAction?.Invoke();
    }

    public void SetData(SigninAccountData data)
    {
        _data = data;
        AccountCarouselView.SetData(data.AccountCarouselData);
        NewsletterTopText.Text = data.NewsletterTopText;
        NewsletterTopTextLinkButton.LinkActions.AddRange(data.NewsletterCguLinkAction, data.NewsletterPolicyLinkAction);
        // The checkbox is made by whoever fills the data; here it moves into this view's row,
        // which SetLayout later sizes to it.
        NewsletterCheckbox.Transform.SetParent(NewsletterCheckboxContainer);
        NewsletterCheckbox.Data.CenteredInComponent = true;
        AboveMailButtonText.Text = data.AboveMailButtonText;
        CreateConnexionButtons();
        // Without a style the button is left as it is, and StackFromBottom hides it together with
        // the line above it.
        if (data.EmailConnexionButtonStyle is { } style)
            MailButton.SetStyle(style);
    }

    /// <summary>Replaces the provider buttons by those of the data.</summary>
    public void CreateConnexionButtons()
    {
        // The list holds just the buttons made here, so a second call destroys the former ones
        // before it makes new ones.
        _connexionButtons.ForEach(button => button.Object.Destroy());
        _connexionButtons.Clear();
        // Zip stops at the end of the shorter list: three styles with two actions give two
        // buttons.
        foreach (var (style, action) in _data.ConnexionButtonStyles.Zip(_data.ConnexionButtonActions))
        {
            var button = ButtonTemplate.Instantiate(ButtonsContainer);
            // Each pass has its own variable, so every handler passes its own button to its own
            // action.
            button.OnClick += () => action(button);
            // The copy overrides the text colour and leaves the style in the data untouched.
            button.SetStyle(style with { TextColor = Color.White });
            button.TextComponent.SetFontStyle(FontStylesKeys.TextLarge);
            _connexionButtons.Add(button);
        }
    }

    public override void SetLayout()
    {
        // Has to come first, because on a tablet it resizes the popup, and the widths and heights
        // read below follow from that.
        var (top, bottom) = Sheet.Fit(tabletBottomMargin: 0);
        Emblem.MoveToTopMargin(top);
        ArrangeConnexionButtons();
        // The width is set before the checkbox lays itself out, and its resulting height goes to
        // the row, which StackFromBottom then measures.
        NewsletterCheckbox.RectTransform.SetWidth(NewsletterCheckboxContainer.Width());
        NewsletterCheckbox.SetLayout();
        NewsletterCheckboxContainer.SetHeight(NewsletterCheckbox.RectTransform.Height());

        var cardBottom = StackFromBottom(bottom + FootMargin);
        // Replaces the lower edge that Fit gave the card, so that the card ends above the terms
        // and buttons.
        Sheet.Card.ExpandToBottomMargin(cardBottom);
        CarouselContainer.SetWidth(PopupContainer.Width());
        CarouselContainer.MoveUnder(Emblem);
        CarouselContainer.ExpandToBottomMargin(cardBottom + DotsRoom);
        // Half of what the column leaves free: a popup 400 wide has a column of 328, which gives
        // 36 on each side.
        AccountCarouselView.SetCarouselPadding((PopupContainer.Width() - PaddingContainer.Width()) / 2);
        AccountCarouselView.SetLayout();
    }

    private static SigninAccountView Build()
    {
        var sheet = new AccountSheet(ColumnShare);
        var column = sheet.PaddingContainer;
        var ratio = UIBuild.Stretched("Ratio", column.Object).RectTransform;
        // Anchored to 100 / 800 = 0.125 of the column's height, which makes Ratio's own height a
        // percentage of the full 800.
        ratio.AnchorMax = new Vector2(1, 100 / FullSpacingHeight);
        var carousel = AccountParts.Row("Carousel", column);
        var terms = AccountParts.Text("Terms", column, FontStylesKeys.LinkLight, 12, UIPalette.Mist);
        // The link button on this label depends on the label's touches.
        terms.IsHitTarget = true;
        var mailButton = AccountParts.Pill("Mail", column, ButtonHeight);
        mailButton.TextComponent.SetFontStyle(FontStylesKeys.TextLarge_Colored);
        return sheet.Root.Add(new SigninAccountView
        {
            Sheet = sheet,
            Ratio = ratio,
            ButtonTemplate = new("Provider", () => AccountParts.AddPill(SceneObject.CreateRect("Provider"))),
            Emblem = AccountParts.Emblem(column),
            CarouselContainer = carousel,
            AccountCarouselView = AccountCarouselView.Template.Instantiate(carousel),
            NewsletterTopText = terms,
            NewsletterTopTextLinkButton =
                terms.Object.Add(new HyperlinkButton { ScaleOnTouch = false, MinimumTouchSize = (0, 0) }),
            NewsletterCheckboxContainer = AccountParts.Row("Newsletter", column),
            ButtonsContainer = AccountParts.Row("Buttons", column),
            AboveMailButtonText =
                AccountParts.Text("Member", column, FontStylesKeys.Button_Bold_Colored, 14, UIPalette.Ivory),
            MailButton = mailButton,
        });
    }

    private void ArrangeConnexionButtons()
    {
        var size = MailButton.RectTransform.Size();
        var spacing = RatioY * ButtonSpacing;
        // There is one gap fewer than there are buttons: three of height 48 with spacing 13 take 3
        // * 61 - 13 = 170. With no buttons the sum would be -13, hence the floor of 0.
        ButtonsContainer.SetHeight(Math.Max(_connexionButtons.Count * (size.Y + spacing) - spacing, 0));
        foreach (var (index, button) in _connexionButtons.Index())
        {
            button.RectTransform.Pin(Anchor.Center, size);
            button.RectTransform.MoveToTopMargin(index * (size.Y + spacing));
        }
    }

    /// <summary>Returns the height that the rows take, with the margin under them and the gap over them.</summary>
    private float StackFromBottom(float margin)
    {
        // The calls below run from the lowest row to the highest, and their order is the order on
        // the screen.
        var offersMail = _data.EmailConnexionButtonStyle is not null;
        Put(MailButton.Container(), gapAbove: 8, offersMail);
        Put(AboveMailButtonText.FitHeight(), gapAbove: 16, offersMail);
        Put(ButtonsContainer, gapAbove: 16, isShown: true);
        Put(NewsletterCheckboxContainer, gapAbove: 8, isShown: true);
        Put(NewsletterTopText.FitHeight(), gapAbove: 14, isShown: true);
        return margin;

        // Places a row at the current margin and moves the margin past it: a row 48 high at 24
        // with a gap of 8 puts the next one at 80. A hidden row adds nothing, so the rows above
        // close up.
        void Put(RectTransform row, float gapAbove, bool isShown)
        {
            row.Object.SetActive(isShown);
            row.MoveToBottomMargin(margin);
            margin += isShown ? row.Height() + gapAbove : 0;
        }
    }
}
