/*
 * Builds and lays out the profile screen, and turns clicks on it into callbacks. Privacy and
 * account deletion run the actions in the data, the other clicks run the action properties that
 * the controller sets, and the verification button goes straight to the email logger. SetData and
 * SetGem fill in texts and gem from the data, the cached profile and the proxy. SetLayout then
 * sizes header, card and links, works out how much height is left for the sticker, and stacks the
 * rows around it. Its steps depend on each other's sizes, so their order matters.
 */
using Korva.Engine.UI;
using Korva.Gems;
using Korva.UI;

namespace Korva.Connect;

/// <summary>The profile screen's view: a header, the player's card with a sticker on it, and four links.</summary>
public sealed class ProfileAccountView : AccountScreenView, ITemplated<ProfileAccountView>
{
    private const float CardTopMargin = 20;
    private const float CardBottomMargin = 29;
    private const float ChangePasswordBottomMargin = 16;
    private const float MinimalPolicyTopMargin = 20;
    private const float PuppetSize = 130;
    /// <summary>
    /// The largest share of the sticker's space that may be given up: 0.7 × 130 = 91. A space that
    /// is kept is therefore more than 39.
    /// </summary>
    private const float MinimalPuppetRatio = 0.7f;
    private const float FooterLinkShare = 0.48f;

    /// <summary>
    /// Holds the default value until SetData runs, so both of its link actions are null up to then.
    /// </summary>
    private ProfileAccountData _data;

    public static Template<ProfileAccountView> Template { get; } = new(nameof(ProfileAccountView), Build);

    public required KorvaConnectHeaderView HeaderView { get; init; }
    public required ProfileCard Card { get; init; }
    public Canvas? RuzoviSticker { get; init; }
    public required TextLink ChangePasswordLink { get; init; }
    public required TextLink DisconnectLink { get; init; }
    public required TextLink PrivacyLink { get; init; }
    public required TextLink DeleteAccountLink { get; init; }

    public Action? CircleDotAction { get; set; }
    public Action? ModifyAccountAction { get; set; }
    public Action? SignOutAction { get; set; }
    public Action? ModifyPasswordAction { get; set; }

    public Gem? Gem => Card.Gem;
    public Canvas CardCanvas => Card.Canvas;

    public override void RegisterEvents()
    {
        // The handlers read the data and the action properties when clicked, so these can be set
        // or replaced after registration.
        base.RegisterEvents();
        PrivacyLink.Button.OnClick += () => _data.PrivacyLinkAction?.Invoke();
        DeleteAccountLink.Button.OnClick += () => _data.DeleteAccountLinkAction?.Invoke();
        ChangePasswordLink.Button.OnClick += () => ModifyPasswordAction?.Invoke();
        DisconnectLink.Button.OnClick += () => SignOutAction?.Invoke();
        Card.Button.OnClick += () => ModifyAccountAction?.Invoke();
        Card.CircleDotButton.OnClick += () => CircleDotAction?.Invoke();
        // Throws if the game has set no email logger.
        Card.VerificationButton.OnClick += () => KorvaConnect.RequiredEmailLogger.SendEmailVerification();
    }

    public void SetData(ProfileAccountData data)
    {
        _data = data;
        SetHeaderData(data.HeaderData);
        PrivacyLink.Label.Text = data.PrivacyLinkText;
        DeleteAccountLink.Label.Text = data.DeleteAccountLinkText;
        ChangePasswordLink.Label.Text = data.ChangePasswordLinkText;
        DisconnectLink.Label.Text = data.DisconnectLinkText;
        Card.CircleText.Text = data.CardCircleText;
        Card.Button.SetStyle(data.CardButtonStyle);
        Card.Email.Text = UserProfile.Email;
        Card.Name.Text = UserProfile.Displayname;
        // Only an account with a Korva email shows the verification mark. For others the && stops
        // before the proxy is asked whether the address is verified.
        var canBeVerified = KorvaConnect.IsKorvaEmail();
        Card.ShowVerification(canBeVerified, canBeVerified && KorvaConnect.IsEmailVerified());
    }

    /// <summary>Shows the cached birth gem. One that this version of the game does not know counts as none.</summary>
    public void SetGem() => Card.SetGem(UserProfile.BirthGemId is { Length: > 0 } id ? GemDB.FindGemInfos(id) : null);

    /// <summary>
    /// An event without a name leaves the shown one in place.
    /// </summary>
    public void UpdateUserProfile(UserInfoDidChangeEvent change) =>
        Card.Name.Text = change.DisplayName ?? Card.Name.Text;

    /// <summary>Shows at the next layout.</summary>
    public void SetHeaderData(KorvaConnectHeaderData data) => HeaderView.SetData(data);

    /// <summary>
    /// Lays out the whole screen, because the header's height decides where everything under it
    /// goes.
    /// </summary>
    public void UpdateaHeader() => SetLayout();

    public override void SetLayout()
    {
        var hasPassword = KorvaConnect.IsUserSignedInByEmail();
        // Fit comes first, as its margins place the header at the top and the links at the bottom.
        var (top, bottom) = Sheet.Fit(AccountSheet.TabletMargin);
        HeaderView.SetLayout();
        HeaderView.RectTransform.MoveToTopMargin(top);
        Card.SetLayout(withButton: hasPassword);
        FitLinks(bottom);

        // Reads the heights of header, card and links, so it must follow their layout. It may also
        // make the header lower, so the rows are stacked only afterwards.
        var stickerSpace = MakeRoomForSticker(hasPassword);
        var rows = new RowStack(HeaderView.RectTransform);
        rows.Add(Card.Rect, stickerSpace + CardTopMargin);
        rows.Add(ChangePasswordLink.Container, CardBottomMargin, hasPassword);
        // Without a password the change link is left out, and this link takes over the larger
        // margin under the card.
        rows.Add(DisconnectLink.Container, hasPassword ? ChangePasswordBottomMargin : CardBottomMargin);
        // Header content that sticks out under a shrunken header is taken off the sticker, to keep
        // the two apart. With a space of 80, content 170 high and a header of 150, the sticker
        // gets 60.
        PlaceSticker(stickerSpace - (HeaderView.ContentHeight - HeaderView.RectTransform.Height()));
    }

    private static ProfileAccountView Build()
    {
        var sheet = new AccountSheet();
        var column = sheet.PaddingContainer;
        const string style = FontStylesKeys.LinkLight;
        return sheet.Root.Add(new ProfileAccountView
        {
            Sheet = sheet,
            HeaderView = KorvaConnectHeaderView.Template.Instantiate(column),
            Card = new ProfileCard(column),
            RuzoviSticker = AccountParts.Picture("puppet/wave", column, Anchor.Top).Object
                .Add(new Canvas { OverrideSorting = true }),
            ChangePasswordLink = new TextLink("ChangePassword", column, style, 16, UIPalette.Rim),
            DisconnectLink = new TextLink("Disconnect", column, style, 16, UIPalette.Rim),
            PrivacyLink = TextLink.InFooter("Privacy", column, style, Anchor.BottomLeft),
            DeleteAccountLink = TextLink.InFooter("DeleteAccount", column, style, Anchor.BottomRight),
        });
    }

    private void FitLinks(float bottomMargin)
    {
        foreach (var link in (TextLink[])[PrivacyLink, DeleteAccountLink])
        {
            // Two links at 0.48 of the width each leave 0.04 free between them, so long
            // translations cannot meet in the middle.
            link.FitWithin(FooterLinkShare * PaddingContainer.Width());
            link.Container.MoveToBottomMargin(bottomMargin);
        }

        foreach (var link in (TextLink[])[ChangePasswordLink, DisconnectLink])
        {
            // Adds the gap between the two links to the touch height: a link 20 high can be hit
            // over 36.
            var touchHeight = link.FitHeight().Height() + ChangePasswordBottomMargin;
            link.Button.MinimumTouchSize = link.Button.MinimumTouchSize with { Height = touchHeight };
        }
    }

    /// <summary>On a short screen the sticker's space and the header shrink; on a shorter one the space goes.</summary>
    private float MakeRoomForSticker(bool hasPassword)
    {
        var header = HeaderView.RectTransform;
        // The height between the header's lower edge and the upper edge of the privacy link.
        var available = PaddingContainer.Height() - header.GetDistanceFromTopToObjectBottom()
            - PrivacyLink.Container.GetDistanceFromBotToObjectTop();
        var links = DisconnectLink.Container.Height()
            + (hasPassword ? ChangePasswordLink.Container.Height() + ChangePasswordBottomMargin : 0);
        var card = CardTopMargin + Card.Rect.Height() + CardBottomMargin;
        // With a card 180 high and two links of 20, the need is 130 + (20 + 180 + 29) + (20 + 20 +
        // 16) + 20 = 435. If 400 are available, 35 are missing.
        var missing = PuppetSize + card + links + MinimalPolicyTopMargin - available;
        if (missing <= 0)
            return PuppetSize;
        // From 91 missing on, the sticker would be too small to show. Its space is dropped and the
        // header keeps its height.
        if (missing >= PuppetSize * MinimalPuppetRatio)
            return 0;

        // The shortage comes off both header and sticker space: with 35 missing the header loses
        // 35 and the sticker gets 95.
        HeaderView.ResizeHeight(header.Height() - missing);
        return PuppetSize - missing;
    }

    private void PlaceSticker(float size)
    {
        if (RuzoviSticker is not { } sticker)
            return;

        // The size can be zero or negative after the header's overhang is taken off. The sticker
        // is then hidden, and its size is held at 0.
        sticker.Object.SetActive(size > 0);
        sticker.DisplayOver(CardCanvas, 10);
        sticker.Object.RectTransform.SetSize(new Vector2(Math.Max(size, 0)));
        // Stands on the card's upper edge, so the card must already be in its row.
        sticker.Object.RectTransform.MoveAbove(Card.Rect);
    }
}
