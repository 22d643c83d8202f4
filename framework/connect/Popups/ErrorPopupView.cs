/*
 * Shows one localized error text over an OK button on a card that grows with the text. Init
 * connects and styles the button once, while SetData supplies the text's key and the click action,
 * and may do so later. SetLayout does sizes and positions in one pass, so the text has to be set
 * before it runs.
 */
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Connect;

/// <summary>The card of an error, as high as its text needs.</summary>
public sealed class ErrorPopupView : UIView, ITemplated<ErrorPopupView>
{
    private const float TitleMargin = 30;
    private const float BottomMargin = 25;
    private const float ButtonShare = 0.57f;

    private Action? _onButtonClickAction;

    public static Template<ErrorPopupView> Template { get; } = new(nameof(ErrorPopupView), Build);

    public required RectTransform PopupContainer { get; init; }
    public required Label Title { get; init; }
    public required KorvaButton Button { get; init; }

    public override void Init()
    {
        base.Init();
        // Reads the field at each click, so an action set after Init is the one that runs; a null
        // action is skipped.
        Button.OnClick += () => _onButtonClickAction?.Invoke();
        Button.SetStyle(AccountPalette.Button("ok", AccountPalette.Red, Color.Hex(0xBE0444)));
    }

    public void SetData(string key, Action? onButtonClickAction)
    {
        Title.SetLocalizedContent(key);
        _onButtonClickAction = onButtonClickAction;
    }

    public override void SetLayout()
    {
        // The cap of 400 applies before the factor, so the card is never wider than 320. A view
        // 375 wide gives a card of 300 and a button of 171.
        var width = 0.8f * Math.Min(RectTransform.Width(), 400);
        PopupContainer.SetWidth(width);
        // Each step needs the one before: the title's height sets the button's place, and the
        // button's lower edge sets the card's height.
        Title.FitHeight().MoveToTopMargin(TitleMargin);
        Button.Container().SetWidth(ButtonShare * width);
        Button.Container().MoveUnder(Title.RectTransform, TitleMargin);
        PopupContainer.ExpandHeightUnderChild(Button.Container(), BottomMargin);
    }

    private static ErrorPopupView Build()
    {
        var root = UIBuild.Stretched("Error");
        var card = AccountParts.PopupCard(root, "puppet/oops");
        var title = AccountParts.Text("Title", card, FontStylesKeys.Title_Colored, 17, AccountPalette.Red);
        title.Margin = new Insets(22, 0, 22, 0);
        return root.Add(new ErrorPopupView
        {
            PopupContainer = card,
            Title = title,
            Button = AccountParts.Pill("Button", card),
        });
    }
}
