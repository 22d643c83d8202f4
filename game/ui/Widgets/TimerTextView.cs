/*
 * Centres a line of text and an optional icon as one group, and makes the view as tall as the text
 * plus its padding. Init copies the look from Params, SetLayout sizes the icon and the container,
 * and CenterTextAndIcon places the pair by their current widths. SetText repeats only that last
 * step, so a changing text shifts the group sideways and leaves the heights alone.
 */
using Korva.Components;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>One line of text and an optional icon, which stay centred together while the text changes.</summary>
public sealed class TimerTextView
    : ViewT<ParamViewTimerText, TimerTextView.ITimerTextViewEvents>, ITemplated<TimerTextView>
{
    /// <summary>The view reports nothing.</summary>
    public interface ITimerTextViewEvents : IViewTEvents;

    public static Template<TimerTextView> Template { get; } = new(nameof(TimerTextView), Build);

    public required RectTransform Container { get; init; }
    public required Label Text { get; init; }
    public required Image Icon { get; init; }

    public override void Init()
    {
        base.Init();
        (Icon.Sprite, Icon.Color) = (Params.Icon, Params.IconColor);
        Icon.Object.SetActive(Params.Icon is not null);
        Text.SetLocalizedContent(Params.FontStyle);
        (Text.FontSize, Text.Color) = (Params.FontSize.Value, Params.TextColor);
    }

    public override void SetLayout()
    {
        var (padding, height) = (Params.Padding, Text.PreferredHeight);
        Text.RectTransform.SetHeight(height);
        // The icon's box is a square scaled from the text's height, and needs its size before
        // CenterTextAndIcon reads its width.
        Icon.RectTransform.Resize(new Vector2(height * Params.IconSizeMultiplier));
        CenterTextAndIcon();
        RectTransform.SetHeight(height + padding.Vertical);
        padding.ApplyPaddingToSize(RectTransform, Container);
        Container.MoveToTopMargin(padding.Top);
        Container.MoveToLeftMargin(padding.Left);
        base.SetLayout();
    }

    public void SetText(string text)
    {
        Text.Text = text;
        CenterTextAndIcon();
    }

    public void CenterTextAndIcon()
    {
        var (text, icon) = (Text.RectTransform, Icon.RectTransform);
        // The text takes its new width first, since the icon's offset below is worked out from it.
        text.SetWidth(Text.PreferredWidth);
        if (Params.Icon is null)
        {
            text.AnchoredPosition = Vector2.Zero;
            return;
        }

        var towardsIcon = Params.IconPosition switch
        {
            ParamViewTimerText.TimerIconPosition.Left => -Vector2.UnitX,
            ParamViewTimerText.TimerIconPosition.Right => Vector2.UnitX,
            _ => throw new InvalidOperationException($"There is no icon position {Params.IconPosition}."),
        };
        // Each part moves by half of the other's width plus half the spacing. With a text of 60,
        // an icon of 20 on the left and a spacing of 10, the text's centre goes to 15 and the
        // icon's to -35, so together they span -45 to 45.
        text.AnchoredPosition = -towardsIcon * (icon.Width() + Params.IconSpacing) / 2;
        icon.AnchoredPosition = towardsIcon * (text.Width() + Params.IconSpacing) / 2;
    }

    private static TimerTextView Build()
    {
        var root = SceneObject.CreateRect(nameof(TimerTextView));
        var container = SceneObject.CreateRect("Container", root.Transform).RectTransform;
        return root.Add(new TimerTextView
        {
            Container = container,
            Text = SceneObject.CreateRect("Text", container).Add(new Label { Text = "0:00", IsHitTarget = false }),
            Icon = SceneObject.CreateRect("Icon", container)
                .Add(new Image { PreserveAspect = true, IsHitTarget = false }),
        });
    }
}
