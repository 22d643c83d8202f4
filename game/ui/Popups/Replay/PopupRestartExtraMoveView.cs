using Korva.Components;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>The earned stars, a text and two buttons. The text takes what the others leave of a square.</summary>
public sealed class PopupRestartExtraMoveView
    : ViewTDyn<
        ParamViewPopupRestartExtraMove,
        PopupRestartExtraMoveView.DynamicParamPopupRestartExtraMove,
        PopupRestartExtraMoveView.IPopupRestartExtraMoveViewEvents>,
        ITemplated<PopupRestartExtraMoveView>,
        KorvaButtonBullet.IKorvaButtonBulletEvents,
        TextButtonView.ITextButtonViewEvents
{
    private const int Stars = 3;

    /// <summary>Hears the player's choice.</summary>
    public interface IPopupRestartExtraMoveViewEvents : IViewTEvents
    {
        void OnClickRestart();

        void OnClickContinue();
    }

    public static Template<PopupRestartExtraMoveView> Template { get; } = new(nameof(PopupRestartExtraMoveView), Build);

    public required LayoutGroupView StarsLayoutGroup { get; init; }
    public required TextView Text { get; init; }
    public required KorvaButtonBullet ButtonBullet { get; init; }
    public required TextButtonView TextButton { get; init; }

    /// <summary>Hands the parts their parameters, before the view is initialised.</summary>
    public void SetupParts()
    {
        LayoutGroupView.SetupSubInstance(StarsLayoutGroup, Params.LayoutGroupParams, null);
        Text.Setup(Params.TextParams);
        KorvaButtonBullet.SetupSubInstance(ButtonBullet, Params.KorvaButtonBulletParams, null, this);
        TextButtonView.SetupSubInstance(TextButton, Params.TextButtonParams, null, this);
    }

    public override void Init()
    {
        base.Init();
        for (var star = 1; star <= Stars; star++)
        {
            var state = new StarGaugeStar.StarGaugeStarDynamicParams { HiddenOnStart = DynamicParams.StarCount < star };
            StarsLayoutGroup.SetDynamicParams($"star{star}", state);
        }
    }

    public override void SetLayout()
    {
        var (stars, text) = (StarsLayoutGroup.RectTransform, Text.RectTransform);
        var (replay, proceed) = (ButtonBullet.RectTransform, TextButton.RectTransform);
        var (padding, side) = (Params.Padding, RectTransform.Width());
        foreach (var part in Children)
            part.RectTransform.SetWidth(padding.GetPaddedWidth(side));

        var gaps = Params.TextTopMargin + Params.TextBottomMargin + Params.SpaceBetweenButtons;
        text.SetHeight(side - padding.Vertical - stars.Height() - replay.Height() - proceed.Height() - gaps);
        stars.MoveToTopMargin(padding.Top);
        text.MoveUnder(stars, Params.TextTopMargin);
        replay.MoveUnder(text, Params.TextBottomMargin);
        proceed.MoveUnder(replay, Params.SpaceBetweenButtons);
        RectTransform.ExpandHeightUnderChild(proceed, padding.Bottom);
        base.SetLayout();
    }

    public void OnButtonClick(KorvaButtonBullet button) => EventsHandler?.OnClickRestart();

    public void OnClick(TextButtonView button) => EventsHandler?.OnClickContinue();

    private static PopupRestartExtraMoveView Build()
    {
        var root = PopupParts.HangingRoot(nameof(PopupRestartExtraMoveView));
        root.AddPuppet(PopupLook.Puppet("wave"), size: 180, depth: 52);
        root.AddPanel();
        return root.Add(new PopupRestartExtraMoveView
        {
            StarsLayoutGroup = root.AddView<LayoutGroupView>("Stars", 1, PopupLook.Scaled(88)),
            Text = root.AddView<TextView>("Text", 1, height: 0),
            ButtonBullet = root.AddView<KorvaButtonBullet>("replay", 1, PopupLook.ButtonHeight),
            TextButton = root.AddView<TextButtonView>("continue", 1, PopupLook.LinkHeight),
        });
    }

    /// <summary>How many stars the player has earned.</summary>
    public sealed class DynamicParamPopupRestartExtraMove : DynamicParams
    {
        public int StarCount { get; init; }
    }
}
