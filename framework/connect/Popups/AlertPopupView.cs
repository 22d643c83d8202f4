/*
 * Lays out a popup card with a title, a message and one button, top to bottom. Build makes the
 * parts, Init connects the button, and SetData puts in the texts, colours and action. Layout then
 * takes two steps in a fixed order: SetLayout sets the widths, and AdaptLayoutToData measures the
 * texts at those widths and stacks the rows. The second step must run again after a change of text
 * or width, or the card keeps its old height.
 */
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;
using Korva.Utility;

namespace Korva.Connect;

/// <summary>The card of an alert, as high as its message needs.</summary>
public sealed class AlertPopupView : UIView, ITemplated<AlertPopupView>
{
    public const float VERTICAL_TEXT_MARGIN = 25;
    public const float TITLE_MARGIN = 15;
    public const float PUPPET_VERTICAL_OFFSET = 10;
    public const float SMARTPHONE_SIDE_MARGINS = 15;
    public const float TABLET_SIDE_MARGINS = 45;

    private const float LargestWidth = 400;

    private AlertPopupData? _data;

    public static Template<AlertPopupView> Template { get; } = new(nameof(AlertPopupView), Build);

    public required RectTransform PopupContainer { get; init; }
    public required Label Title { get; init; }
    public required Label Message { get; init; }
    public required KorvaButton Button { get; init; }

    public override void Init()
    {
        // Looks up the data at the time of the click, so Init may run before SetData. Until then a
        // click does nothing.
        Button.OnClick += () => _data?.ButtonAction?.Invoke(Button);
        base.Init();
    }

    public void SetData(AlertPopupData data)
    {
        _data = data;
        Button.Text = data.ButtonStyle.Text ?? "";
        Button.SetGradient(data.ButtonStyle.TopGradient, data.ButtonStyle.BottomGradient);
        (Title.Text, Title.Color) = (data.Title, data.TitleColor);
        (Message.Text, Message.Color) = (data.Message, data.MessageColor);
    }

    public override void SetLayout()
    {
        // The shorter side counts, so turning the device does not change the width. A 375 by 812
        // view gives 300; a 768 by 1024 one would give 614.4 and is held at 400.
        var width = Math.Min(0.8f * Math.Min(RectTransform.Width(), RectTransform.Height()), LargestWidth);
        var margin = DeviceUtility.IsTablet ? TABLET_SIDE_MARGINS : SMARTPHONE_SIDE_MARGINS;
        PopupContainer.SetWidth(width);
        // A card 300 wide with margins of 15 leaves 270 for each row.
        foreach (var row in (RectTransform[])[Title.RectTransform, Message.RectTransform, Button.Container()])
            row.SetWidth(width - 2 * margin);
    }

    public void AdaptLayoutToData()
    {
        const float top = VERTICAL_TEXT_MARGIN + PUPPET_VERTICAL_OFFSET;
        Title.FitHeight().MoveToTopMargin(top);
        // An empty title takes neither height nor margin: the message then starts at 25 + 10 = 35.
        // Under a title 26 high it starts at 35 + 26 + 15 = 76.
        Message.FitHeight().MoveToTopMargin(Title.Text == "" ? top : top + Title.RectTransform.Height() + TITLE_MARGIN);
        Button.Container().MoveUnder(Message.RectTransform, VERTICAL_TEXT_MARGIN);
        PopupContainer.ExpandHeightUnderChild(Button.Container(), VERTICAL_TEXT_MARGIN);
    }

    private static AlertPopupView Build()
    {
        var root = UIBuild.Stretched("Alert");
        var card = AccountParts.PopupCard(root, "puppet/think");
        return root.Add(new AlertPopupView
        {
            PopupContainer = card,
            Title = AccountParts.Text("Title", card, FontStylesKeys.TextLarge_Colored, 22, AccountPalette.Heading),
            Message = AccountParts.Text("Message", card, FontStylesKeys.DefaultText, 15, AccountPalette.Body),
            Button = AccountParts.Pill("Button", card),
        });
    }
}
