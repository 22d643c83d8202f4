/*
 * Builds the player's card and adapts it to the player's gem and kind of account. The constructor
 * creates all parts once; after that ShowVerification and SetGem switch parts on and off and
 * recolour them, while the owning view writes the texts. SetLayout stacks the rows and must run
 * after the texts are set, because the verification mark stands right behind the address. The
 * card's height results from that layout, so the owner can read it only afterwards.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Gems;
using Korva.UI;

namespace Korva.Connect;

/// <summary>The player's card: the birth gem in a circle, the name, the address and an edit button.</summary>
public sealed class ProfileCard
{
    private const float CircleSize = 112;
    private const float GemSizeMultiplier = 0.6f;
    private const float VerificationSize = 22;
    private const float VerificationGap = 6;

    public ProfileCard(Transform parent)
    {
        Rect = AccountParts.Row("Card", parent);
        // The card has its own sorting canvas, so that it and the sticker can be ordered
        // separately from the rest of the screen.
        Canvas = Rect.Object.AddSortingCanvas(UIViewController.SortingDefaultLayerName, 0);
        UIBuild.Stretched("Paper", Rect.Object, new Insets(-8, -8, -8, -8)).Add(AccountSheet.Sliced("connect/tile"));

        Circle = AccountParts.Picture("connect/circle", Rect, Anchor.Top, new Vector2(CircleSize)).RectTransform;
        CircleDotImage = UIBuild.Stretched("Dots", Circle.Object)
            .Add(new Image { Sprite = Sprite.Load("connect/circle-dots") });
        // The button sits on the dotted ring, and the gem and the prompt are its children, so the
        // circle is one place to tap with or without a gem.
        CircleDotButton = CircleDotImage.Object.Add<BetterButton>();
        CircleGemContainer = UIBuild.Stretched("Gem", CircleDotImage.Object).RectTransform;
        var prompt = UIBuild.Stretched("Prompt", CircleDotImage.Object, new Insets(15, 15, 15, 15));
        CircleText = AccountParts.AddLabel(prompt, FontStylesKeys.DefaultText_Colored, 13, AccountPalette.Red);

        Name = AddLiteralLine("Name", FontStylesKeys.TopMessage_Colored, fontSize: 21, sideMargin: 16);
        Email = AddLiteralLine("Email", FontStylesKeys.DefaultText_Colored, fontSize: 14, sideMargin: 38);
        Button = AccountParts.Pill("Edit", Rect, height: 42);
        Button.Container().Pin(Anchor.Top, new Vector2(160, 42));

        var verification = UIBuild.Pinned("Verification", Rect.Object, Anchor.Top, new Vector2(VerificationSize));
        EmailVerificationContainer = verification.RectTransform;
        VerifiedIcon = AccountParts.Picture("connect/verified", verification.Transform, Anchor.Center);
        VerificationButton = AccountParts.IconButton("connect/verify", verification.Transform, touchSize: 32);
    }

    /// <summary>The colours of a card without a gem.</summary>
    public static GemInfos.GemColors PlainColors => new(AccountPalette.Red, AccountPalette.Red, Color.Hex(0xC81754));

    public RectTransform Rect { get; }
    public Canvas Canvas { get; }
    public RectTransform Circle { get; }
    public Label CircleText { get; }
    public Image CircleDotImage { get; }
    public BetterButton CircleDotButton { get; }
    public RectTransform CircleGemContainer { get; }
    public Label Name { get; }
    public Label Email { get; }
    public KorvaButton Button { get; }
    public RectTransform EmailVerificationContainer { get; }
    public BetterButton VerificationButton { get; }
    public Image VerifiedIcon { get; }
    public Gem? Gem { get; private set; }

    public void ShowVerification(bool applies, bool isVerified)
    {
        // Switching off the container hides both marks, whatever their own state. Inside it
        // exactly one of the two is active.
        EmailVerificationContainer.Object.SetActive(applies);
        VerifiedIcon.Object.SetActive(isVerified);
        VerificationButton.Object.SetActive(!isVerified);
    }

    /// <summary>Shows a gem and takes its colours; without one the circle asks for it.</summary>
    public void SetGem(GemInfos? infos)
    {
        // The old gem goes first, or each new choice would add another gem to the circle.
        Gem?.Object.Destroy();
        Gem = infos is null ? null : CreateGem(infos.Key);
        // The plain colours are set explicitly, so a card that loses its gem does not keep the old
        // tint.
        var colors = infos?.Colors ?? PlainColors;
        CircleText.Object.SetActive(infos is null);
        CircleDotImage.Color = Name.Color = colors.Text;
        Button.SetGradient(colors.TopOblong, colors.BottomOblong);
    }

    public void SetLayout(bool withButton)
    {
        Circle.MoveToTopMargin(18);
        var rows = new RowStack(Circle);
        rows.Add(Name.RectTransform, 18);
        rows.Add(Email.RectTransform, 2);
        rows.Add(Button.Container(), 11, withButton);
        // The card ends 15 under the last row, so it is lower for a player without the edit
        // button.
        Rect.ExpandHeightUnderChild(rows.Last, 15);

        var email = Email.RectTransform;
        // Half the text's width, measured from the middle of the row and limited to the row when
        // the address is cut off. Text of 180 in a row of 260 gives 90, and the mark's centre lies
        // at 90 + 6 + 11 = 107. Text of 400 gives 130 and 147.
        var textEnd = Math.Min(Email.PreferredWidth, email.Width()) / 2;
        // The second coordinate is half the difference in height, which centres the mark on the
        // line: (22 - 19.6) / 2 = 1.2.
        EmailVerificationContainer.AnchoredPosition = email.AnchoredPosition
            + new Vector2(textEnd + VerificationGap + VerificationSize / 2, (VerificationSize - email.Height()) / 2);
    }

    private Gem CreateGem(string id)
    {
        var gem = Gem.Instantiate(id, CircleGemContainer);
        // A gem fills 0.6 of the circle: 112 × 0.6 = 67.2 each way.
        var size = CircleGemContainer.Size() * GemSizeMultiplier;
        gem.EnableSparkle = false;
        gem.SetSize(size.X, size.Y);
        // The gem's images would otherwise catch the taps meant for the circle's button. Inactive
        // ones are included, as they may be switched on later.
        foreach (var image in gem.Object.GetAllInChildren<Image>(includeInactive: true))
            image.IsHitTarget = false;
        return gem;
    }

    /// <summary>One line for what the player or the back end wrote, in which nothing counts as a tag.</summary>
    private Label AddLiteralLine(string name, string style, float fontSize, float sideMargin)
    {
        var label = AccountParts.Text(name, Rect, style, fontSize, AccountPalette.Body);
        (label.RichText, label.WordWrap, label.Overflow) = (false, false, TextOverflow.Ellipsis);
        // The width is relative to the card: a side margin of 16 makes the name 32 narrower. Its
        // height at font size 21 is 1.4 × 21 = 29.4.
        label.RectTransform.SizeDelta = new Vector2(-2 * sideMargin, 1.4f * fontSize);
        return label;
    }
}
