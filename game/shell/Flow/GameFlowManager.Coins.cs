/*
 * Handles the player's coins in the shop: a rewarded ad adds some, a theme costs some, and small
 * helpers write amounts and waiting times as text. The balance itself is kept in UserProgression.
 * Buying a theme runs in steps: the price is checked, ShowLoader covers the screen and waits, the
 * purchase is made as the loader goes, and AnnouncePurchase shows the message.
 */
using Korva.Components;
using Korva.Engine.Timing;
using Korva.Loc;
using Korva.UI;

namespace Korva.Lumiva;

// What the shop does with coins, and how amounts of them are written.
public sealed partial class GameFlowManager
{
    private const float PurchaseDuration = 1;
    private const float LoaderFadeInDuration = 1;
    private const float LoaderFadeOutDuration = 0.4f;

    public static int GetGoldCoinsCount() => UserProgression.GetUserVaultGoldCoinsCount();

    public static int GetCoinsAmountForFirstShopPurchaseTutorial() =>
        Instance.Tunables.CoinsForFirstShopPurchaseTutorial;

    public static int GetCoinsExtraRewardForShopButton() => Instance.Tunables.CoinsExtraRewardForShopButton;

    public static int GetDelayForCoinsExtraRewardForShopButton() =>
        Instance.Tunables.CoinsExtraRewardForShopButtonDelay;

    /// <summary>
    /// 125 seconds become 2:05. Minutes are not carried into hours, so 3600 seconds become 60:00.
    /// </summary>
    public static string GetTimeDurationFormatedString(long seconds) => $"{seconds / 60}:{seconds % 60:d2}";

    public static string GetGoldCoinTag() => "<sprite=0>";

    public static string GetGoldCoinRewardText(int coinsCount) => $"{GetGoldCoinTag()} +{coinsCount}";

    public static string GetGoldCoinPriceText(int coinsCount) => $"{GetGoldCoinTag()} {coinsCount}";

    public static void GiveFirstShopPurchaseTutorialCoins() =>
        UserProgression.GainGoldCoins(GetCoinsAmountForFirstShopPurchaseTutorial());

    /// <summary>Plays an ad for coins. The callback runs last, and tells whether they were earned.</summary>
    public static void StartFlowGiveShopExtraCoins(Action<bool>? onComplete) =>
        AdManager.TryLaunchAd_ForBooster(AdManager.Flow.ShopExtraGoldButton, onBeforeAdStart: null, isRewarded =>
        {
            // Only an ad watched to its reward pays coins and restarts the cool-down. After an
            // abandoned one the shop can offer the coins again straight away.
            if (isRewarded)
                GiveShopExtraCoins();
            onComplete?.Invoke(isRewarded);
        });

    /// <summary>Buys a theme behind the loader. Success is reported when the player has closed its message.</summary>
    public static void StartFlowBuyShopTheme(string itemId, Action? onSuccess, Action? onNotEnoughGold)
    {
        // An unknown id is a programming error and throws, whereas too few coins is an ordinary
        // outcome with its own callback.
        var theme = ShopItemsManager.GetShopItemTheme(itemId)
            ?? throw new ArgumentException($"The catalogue has no item '{itemId}'.", nameof(itemId));
        // A price equal to the balance is affordable: with 100 coins a theme for 100 can be bought
        // and one for 101 cannot.
        if (theme.CoinCost > GetGoldCoinsCount())
        {
            onNotEnoughGold?.Invoke();
            return;
        }

        ShowLoadingForPlaceHolderReason(PurchaseDuration, () =>
        {
            ShopItemsManager.AcquireItem(itemId);
            UserProgression.UseGoldCoins(theme.CoinCost);
            FlowAnalytics.LogThemePurchase(theme);
            // The theme and the coins have changed hands by now. Only the message and the success
            // callback are still to come.
            Instance.StartRoutine(AnnouncePurchase(onSuccess));
        });
    }

    public static void ShowLoadingForPlaceHolderReason(float duration, Action? onCompleted) =>
        Instance.StartRoutine(ShowLoader(duration, onCompleted));

    private static void GiveShopExtraCoins()
    {
        var coins = GetCoinsExtraRewardForShopButton();
        UserProgression.GainGoldCoins(coins);
        AdManager.ResetDelayBeforeNextShopExtraCoinsReward();
        FlowAnalytics.LogShopCoins(coins);
    }

    private static IEnumerable<Wait> ShowLoader(float duration, Action? onCompleted)
    {
        // The fade runs while the routine waits. For a purchase both last one second, so the
        // screen is just covered when hiding begins; a shorter duration would start hiding a
        // loader that is still fading in.
        FullScreenTransition.ShowLoader(LoaderFadeInDuration);
        yield return Wait.Seconds(duration);
        FullScreenTransition.HideLoader(onCompleted, LoaderFadeOutDuration);
    }

    private static IEnumerable<Wait> AnnouncePurchase(Action? onClosed)
    {
        // While a screen comes or goes there is nobody to present on.
        while (UIViewController.Responsible is null)
            yield return Wait.NextFrame;

        UIViewController.Responsible.Present(new PopupMessageController(
            nameof(ParamControllerPopupMessage),
            PopupMessageController.Type.Info,
            "sort.themes.get.text1".Localized(),
            onClosed));
    }
}
