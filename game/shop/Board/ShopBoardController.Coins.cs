/*
 * Runs the footer's coin button in one of two modes, chosen by _showTutorial. In the tutorial a
 * highlight points at the button, and a click gives the coins at once; otherwise a click starts
 * the game's reward flow. Both paths end in UpdateGoldOnHeaderAndButton, which derives the
 * button's state and the coin counter afresh. While a cool-down lasts, that method keeps a
 * per-frame callback on Content, which calls it again when the time is up.
 */
using Korva.Components;

namespace Korva.Lumiva;

// The button that earns coins: its cool-down, and the tutorial in which it gives the price of a first theme.
public sealed partial class ShopBoardController
    : ShopFooterView.IShopFooterViewEvents, HighlightView.IHighlightViewEvents
{
    private const int FlyingCoinCount = 50;
    private const int HighlightSortingOrder = 30000;

    /// <summary>
    /// Set only by the public constructor, so a shop that replaces another after a change of theme
    /// starts without the tutorial.
    /// </summary>
    private bool _showTutorial;
    private HighlightView? _highlightView;
    /// <summary>
    /// The number of seconds now on the button, kept so that its text is rebuilt once a second and
    /// not each frame.
    /// </summary>
    private long _secondsShown;

    private KorvaButtonBullet GainGoldButton => Footer.GainGoldButton;

    public void OnClickGainGold()
    {
        if (_showTutorial)
        {
            GiveTutorialCoins();
            return;
        }

        GameFlowManager.StartFlowGiveShopExtraCoins(isRewarded =>
        {
            // The coins fly only for a reward that was earned, but the button and the counter are
            // refreshed either way.
            if (isRewarded)
                AnimateCollectGold();
            UpdateGoldOnHeaderAndButton();
        });
    }

    public void OnClickMaskTarget(string highlightId) => _highlightView?.Hide();

    public void OnHideHighlightCompleted(string highlightId) { }

    private void GiveTutorialCoins()
    {
        // Cleared before the refresh below, which would otherwise skip the cool-down and go on
        // offering the tutorial's amount.
        _showTutorial = false;
        // A press that began just before the mask came up never passes through it, and would leave it there.
        _highlightView?.Hide();
        GameFlowManager.GiveFirstShopPurchaseTutorialCoins();
        AnimateCollectGold();
        UpdateGoldOnHeaderAndButton();
        AnalyticsUtils.GA_DesignEvent("shop_tutorial:gain_coins_button_click");
        AnalyticsUtils.GA_DesignEvent("shop_tutorial:tutorial_end");
    }

    private void UpdateGoldOnHeaderAndButton()
    {
        // The tutorial ignores any cool-down, so that its button can be pressed at once.
        var secondsLeft = _showTutorial ? 0 : AdManager.GetDelayForShopExtraCoinsReward();
        GainGoldButton.EnableBullet(!_showTutorial);
        Footer.SetReady(secondsLeft == 0);
        if (secondsLeft > 0)
        {
            ShowCountdown(secondsLeft);
            // Registering again during a countdown is harmless, because RegisterUpdate first takes
            // out the earlier entry.
            Content.RegisterUpdate(OnUpdateExtraGoldButtonCountdown);
        }
        else
        {
            ShowReward();
            Content.UnRegisterUpdate(OnUpdateExtraGoldButtonCountdown);
        }

        Content.HeaderView.SetGoldCoinsAmount(GameFlowManager.GetGoldCoinsCount());
    }

    private void OnUpdateExtraGoldButtonCountdown()
    {
        var secondsLeft = AdManager.GetDelayForShopExtraCoinsReward();
        // The full refresh makes the button ready, shows the reward and unregisters this callback.
        if (secondsLeft == 0)
            UpdateGoldOnHeaderAndButton();
        else if (secondsLeft != _secondsShown)
            ShowCountdown(secondsLeft);
    }

    private void ShowCountdown(long seconds)
    {
        _secondsShown = seconds;
        GainGoldButton.SetText(GameFlowManager.GetTimeDurationFormatedString(seconds));
    }

    private void ShowReward()
    {
        var coins = _showTutorial
            ? GameFlowManager.GetCoinsAmountForFirstShopPurchaseTutorial()
            : GameFlowManager.GetCoinsExtraRewardForShopButton();
        GainGoldButton.SetText(GameFlowManager.GetGoldCoinRewardText(coins));
    }

    private void AnimateCollectGold() => Content.HeaderView.ResourceButtonView
        .PlayResourceCollectVfx(GainGoldButton.GetFocusRect().Center, FlyingCoinCount);

    private void ShowShopTutoHighlight()
    {
        var button = GainGoldButton.GetFocusRect();
        // The hand sits right of the middle by 0.3 of the width: 60 on a button 200 wide, whose
        // edge is at 100.
        var target = new HighlightView.HighlightViewDynamicParams
        {
            MaskClickTarget = GainGoldButton.Button.Object,
            FocusRect = button,

            // On the button's middle the hand would hide the gift.
            TutorialHandPosition = button.Center + new Vector2(button.Width * 0.3f, 0),
        };
        _highlightView =
            HighlightView.CreateInstance(Params.HighlightViewTemplate, Params.ParamViewHighlight, target, this);
        AddSubView(_highlightView);
        _highlightView.SetSorting(LayersSorting.UI_POPUP.Name, HighlightSortingOrder);
        _highlightView.SetLayout();
        _highlightView.Show();
    }
}
