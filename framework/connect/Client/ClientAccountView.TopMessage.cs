/*
 * Slides an error message in under the header while the scrolling content moves down to make room,
 * and slides both back again. SetMessage fills and measures the message, ShowMessage animates it
 * in, and HideMessage returns both parts to the resting positions that PlaceUnderHeader recorded.
 * SetLayout calls PlaceUnderHeader, so a layout has to come before the first slide, or the offsets
 * would start from zero. Whether a message shows is read from the group's alpha.
 */
using Korva.Engine.Tweening;
using Korva.UI;

namespace Korva.Connect;

// The message between the header and the content, which pushes the content down.
public sealed partial class ClientAccountView
{
    public const float TopMessageMargins = 25;

    private const float SlideTime = 0.4f;

    private float _scrollContainerOriginalY;
    private float _topMessageContainerOriginalY;
    private Action? _topMessageLinkAction;

    /// <summary>What a top message is about, which gives it its colour.</summary>
    public enum MessageType
    {
        ERROR,
    }

    /// <summary>
    /// True while the message is at all visible, so one that is still fading out counts as
    /// displayed.
    /// </summary>
    public bool TopMessageDisplayed => TopMessage.Group.Alpha != 0;

    public void ShowMessage(string message, MessageType type, string linkText, Action? linkAction)
    {
        if (TopMessageDisplayed && (TopMessage.Text.Text != message || TopMessage.Link.Label.Text != linkText))
            EngineLog.Warning("'ShowMessage' doesn't implement dynamic text swap when already displayed");

        // The message is filled first, because the slide takes its distance from the height that
        // SetMessage measures.
        SetMessage(message, type, linkText, linkAction);
        ShowMessage();
    }

    public void SetMessage(string message, MessageType type, string linkText, Action? linkAction)
    {
        if (type == MessageType.ERROR)
            TopMessage.Text.Color = TopMessage.Icon.Color = AccountPalette.Red;

        _topMessageLinkAction = linkAction;
        (TopMessage.Text.Text, TopMessage.Link.Label.Text) = (message, linkText);
        TopMessage.SetLayout(withLink: linkAction is not null);
    }

    /// <summary>Slides the message in, or bumps one that already shows.</summary>
    public void ShowMessage()
    {
        TopMessage.Link.Container.Object.SetActive(_topMessageLinkAction is not null);
        if (TopMessageDisplayed)
        {
            Tweens.Sequence(TopMessage.Group)
                .Append(TopMessage.Centered.TweenScale(1.15f, 0.1f))
                .Append(TopMessage.Centered.TweenScale(1, 0.8f).WithEase(Ease.OutElastic));
            return;
        }

        var room = 2 * TopMessageMargins + TopMessage.Container.Height();
        // Y falls going down. With a header gap of 30 and a message 40 high, room is 25 + 40 + 25
        // = 90, so the content sinks only 60 below its rest: the other 30 were already free.
        var scrollY = _scrollContainerOriginalY + _data.SpaceBetweenHeaderAndContent - room;
        Slide(alpha: 1, _topMessageContainerOriginalY - TopMessageMargins, scrollY, Ease.OutBack);
    }

    public void HideMessage() => Slide(alpha: 0, _topMessageContainerOriginalY, _scrollContainerOriginalY, Ease.InBack)
        .OnComplete(() => TopMessage.Link.Container.Object.SetActive(false));

    private Sequence Slide(float alpha, float messageY, float scrollY, Ease ease)
    {
        // The ornament is judged by where the content will end up, not by where it stands when the
        // slide starts.
        ShowOrnamentUnder(scrollY);
        return Tweens.Sequence(TopMessage.Group)
            .Append(TopMessage.Group.TweenAlpha(alpha, SlideTime))
            .Join(TopMessage.Container.TweenAnchoredPositionY(messageY, SlideTime).WithEase(ease))
            .Join(ScrollRect.RectTransform.TweenAnchoredPositionY(scrollY, SlideTime).WithEase(ease));
    }

    /// <summary>Records where the message and the content rest, then makes room for a message that shows.</summary>
    private void PlaceUnderHeader()
    {
        var (header, message, scroll) = (HeaderView.RectTransform, TopMessage.Container, ScrollRect.RectTransform);
        message.MoveUnder(header);
        scroll.MoveUnder(header, _data.SpaceBetweenHeaderAndContent);
        // Recorded before the moves below, or HideMessage would bring the content back to its
        // pushed-down place.
        _topMessageContainerOriginalY = message.AnchoredPosition.Y;
        _scrollContainerOriginalY = scroll.AnchoredPosition.Y;
        if (!TopMessageDisplayed)
            return;

        message.MoveUnder(header, TopMessageMargins);
        scroll.MoveUnder(message, TopMessageMargins);
    }
}
