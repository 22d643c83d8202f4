/*
 * Runs the tutorial of the level in play, looked up by level number in a table that
 * InitTutorialSystem fetches. TryStartTutorial fills _activeTutorial, registers this controller
 * for gameplay events and shows the first step; the stack callbacks then move the hand, the
 * caption or the marks on. The methods branch on the active type, so _activeTutorial decides what
 * a callback does. TryStopTutorial takes the visuals down and resets that field, and
 * ClearTutorialSystem also ends the registration. While the table is empty, no level has a
 * tutorial.
 */
using Korva.Components;
using Korva.Loc;

namespace Korva.Lumiva;

// The tutorials. A classic level has at most one, which starts when its gems are in place.
public sealed partial class SortController
    : GameplaySort.ITutorialEvents,
        HighlightPuppetView.IHighlightPuppetViewEvents,
        HighlightSimpleTextView.IHighlightSimpleTextViewEvents
{
    private const int FirstTube = 0;
    private const int SecondTube = 1;

    private TutorialLevel[] _tutorialLevels = [];
    /// <summary>
    /// The default value, with type None and a null caption key, means that no tutorial is active.
    /// </summary>
    private TutorialLevel _activeTutorial;
    private HighlightPuppetView? _highlightPuppetView;
    private HighlightSimpleTextView? _highlightSimpleTextView;
    private bool _isShopTutorialPlanned;

    /// <summary>The things that a tutorial can teach.</summary>
    public enum TutorialTypes
    {
        None = 0,
        TapTube = 1,
        SameColorGems = 2,
        ShopFirstPurchase = 3,
        StarGauge = 4,
    }

    /// <summary>A classic level that runs a tutorial. The caption's text key may be empty.</summary>
    public readonly record struct TutorialLevel(int LevelNumber, TutorialTypes TutorialType, string CaptionLocKey);

    public TutorialTypes ActiveTutorialType => _activeTutorial.TutorialType;

    public void InitTutorialSystem() => _tutorialLevels = GameFlowManager.GetTutorialInfo();

    public bool TryGetTutorialLevel(int levelNumber, out TutorialLevel tutorial)
    {
        // FindIndex gives the first match, so a second entry for the same level is ignored. The
        // index also tells a missing entry (-1) from a real one, which a default struct could not.
        var index = Array.FindIndex(_tutorialLevels, entry => entry.LevelNumber == levelNumber);
        tutorial = index < 0 ? default : _tutorialLevels[index];
        return index >= 0;
    }

    /// <summary>The first entry of that type; one of level 0 when there is none.</summary>
    public TutorialLevel GetTutorialType(TutorialTypes type) =>
        Array.Find(_tutorialLevels, entry => entry.TutorialType == type);

    /// <summary>
    /// With the shop entry at level 12, level 11 gives false and level 12 gives true. With no such
    /// entry the threshold is level 0, so the shop is open from level 0 up; the same holds before
    /// InitTutorialSystem has filled the table.
    /// </summary>
    public bool IsShopAvailable(int levelNumber) =>
        levelNumber >= GetTutorialType(TutorialTypes.ShopFirstPurchase).LevelNumber;

    public void TryStartTutorial()
    {
        // Reset before the early return, so that a level without a tutorial does not keep the flag
        // of an earlier one.
        _isShopTutorialPlanned = false;
        // The out argument writes the field before ActiveTutorialType reads it, so the second test
        // judges the entry just found. A failed lookup resets the field to default.
        if (!TryGetTutorialLevel(_levelNumber, out _activeTutorial) || ActiveTutorialType == TutorialTypes.None)
            return;

        // TryStopTutorial leaves this registration in place, so callbacks can still come when the
        // type is None; the stack handlers therefore check the type before they act.
        Gameplay.RegisterTutorialEvents(this);
        switch (ActiveTutorialType)
        {
            case TutorialTypes.TapTube:
                Gameplay.DisplayTutorialHandClickOnStack(FirstTube, slotIndex: 0);
                // Locks the second tube until a stack has been selected; PointAtSecondTube then
                // moves the lock to the first.
                Gameplay.EnableStackInteractions(SecondTube, false);
                break;
            case TutorialTypes.SameColorGems:
                ShowCaption();
                TutorialStackOkImage.Init(SlotsView.Transform);
                break;
            // When the condition fails, no case matches: nothing is shown and the flag stays
            // false, yet the active type remains ShopFirstPurchase until the tutorial is stopped.
            case TutorialTypes.ShopFirstPurchase when NeedsShopTutorial():
                _isShopTutorialPlanned = true;
                AnalyticsUtils.GA_DesignEvent("shop_tutorial:tutorial_start");
                ShowShopTutoHighlightPuppet();
                break;
            case TutorialTypes.StarGauge:
                ShowStarGaugeTutoHighlight();
                break;
        }
    }

    public void TryStopTutorial()
    {
        // The type tests must come before _activeTutorial is reset below, or none of them would
        // hold and the caption, marks and hand would stay.
        if (ActiveTutorialType != TutorialTypes.None)
            SortView.CaptionView.HideText(animated: false);
        if (ActiveTutorialType == TutorialTypes.SameColorGems)
            TutorialStackOkImage.Clear();
        if (ActiveTutorialType == TutorialTypes.TapTube)
            Gameplay.DestroyTutorialHand();
        _activeTutorial = default;
        DestroySubView(ref _highlightPuppetView);
        DestroySubView(ref _highlightSimpleTextView);
    }

    public void ClearTutorialSystem()
    {
        TryStopTutorial();
        // With no gameplay there is nothing to unregister from, and the call is skipped.
        _gameplay?.UnRegisterTutorialEvents(this);
    }

    /// <summary>Hides the coin counter's highlight for good: once covered, it has done its work.</summary>
    public void HideTutorial()
    {
        // Both calls are skipped when no shop highlight exists. The view is only switched off
        // here; TryStopTutorial destroys it.
        _highlightPuppetView?.HideTutorialHand();
        _highlightPuppetView?.Object.SetActive(false);
    }

    /// <summary>
    /// Does nothing, so a highlight that HideTutorial has switched off stays off.
    /// </summary>
    public void ShowTutorial() { }

    public void OnStackSelected(int stackIndex)
    {
        // NoStack means that the selection was dropped. That clears the marks of SameColorGems but
        // leaves the hand of TapTube where it points.
        if (stackIndex == GameplaySort.NoStack)
            HideMarks();
        else if (ActiveTutorialType == TutorialTypes.TapTube)
            PointAtSecondTube();
        else if (ActiveTutorialType == TutorialTypes.SameColorGems)
            MarkDestinations(stackIndex);
    }

    /// <summary>
    /// A gem has landed, so the marks for the old selection no longer apply. For TapTube the hand
    /// is only hidden and the type stays active; TryStopTutorial destroys the hand later.
    /// </summary>
    public void OnObjectAddedToStack(int stackIndex)
    {
        HideMarks();
        if (ActiveTutorialType != TutorialTypes.TapTube)
            return;

        SortView.CaptionView.HideText(animated: true);
        Gameplay.HideTutorialHand();
    }

    public void OnObjectAddedToStackAnimEnded(int stackIndex) { }

    public void OnClickMaskTarget(string highlightId) { }

    public void OnHideHighlightCompleted(string highlightId) { }

    /// <summary>
    /// Both conditions must hold. If the tutorial's amount is 100 coins, a player with one theme
    /// and 99 coins qualifies, while 100 coins or a second theme rules the tutorial out.
    /// </summary>
    private static bool NeedsShopTutorial() =>
        ShopItemsManager.GetAcquiredShopThemesCount() <= 1
        && GameFlowManager.GetGoldCoinsCount() < GameFlowManager.GetCoinsAmountForFirstShopPurchaseTutorial();

    private void ShowCaption() =>
        SortView.CaptionView.DisplayText(_activeTutorial.CaptionLocKey.Localized(interpretTag: true), animated: true);

    private void PointAtSecondTube()
    {
        ShowCaption();
        Gameplay.DisplayTutorialHandClickOnStack(SecondTube, slotIndex: 3);
        // The lock changes sides, so that the next tap cannot land on the first tube again.
        Gameplay.EnableStackInteractions(FirstTube, false);
        Gameplay.EnableStackInteractions(SecondTube, true);
    }

    private void MarkDestinations(int selectedStack)
    {
        // With four stacks and stack 1 selected, marks go on 0, 2 and 3. The gameplay must already
        // hold the new selection, because the check below asks about its current one and is not
        // given selectedStack.
        foreach (var stack in Enumerable.Range(0, TutorialStackOkImage.StackCount).Except([selectedStack]))
        {
            var isOk = Gameplay.CanStackBeADestinationOfCurrentSelectedStack(stack);
            TutorialStackOkImage.Show(stack, isOk ? TutorialStackOkImage.Types.Ok : TutorialStackOkImage.Types.NotOk);
        }
    }

    private void HideMarks()
    {
        // TryStartTutorial initialises the marks for this type alone, so other tutorials must not
        // touch them.
        if (ActiveTutorialType == TutorialTypes.SameColorGems)
            TutorialStackOkImage.HideAll();
    }

    private void ShowShopTutoHighlightPuppet()
    {
        var (look, counter) = (Params.ParamViewHighlightPuppetTutoShop, Header.GoldResourceButton);
        var focus = new HighlightPuppetView.HighlightPuppetViewDynamicParams
        {
            MaskClickTarget = counter.Parts.Button.Object,
            FocusRect = counter.GetFocusRect(),
        };
        _highlightPuppetView = HighlightPuppetView.CreateInstance(
            Params.HighlightPuppetViewTemplate, look, focus, this, view =>
            {
                TextView.SetupSubInstance(view.Text, look.ParamViewText, null, null);
                ImageView.SetupSubInstance(view.Puppet, look.ParamViewImageView, null, null);
            });
        ShowHighlight(_highlightPuppetView);
    }

    private void ShowStarGaugeTutoHighlight()
    {
        var look = Params.ParamViewHighlightSimpleText_TutoStarGauge;
        // This lesson ends itself: once the highlight's hide animation is over, TryStopTutorial
        // destroys the view and clears the active type. The shop highlight sets no such callback.
        var focus = new HighlightSimpleTextView.HighlightSimpleTextViewDynamicParams
        {
            FocusRect = SortView.HudView.StargGauge.GetFocusRect(),
            OnHideAnimationEnded = TryStopTutorial,
        };
        _highlightSimpleTextView = HighlightSimpleTextView.CreateInstance(
            Params.HighlightSimpleTextViewTemplate_TutoStarGauge, look, focus, this, view =>
            {
                // Zip stops at the shorter sequence: with three texts and two sets of parameters,
                // the third text is not set up.
                foreach (var (text, parameters) in view.Texts.Zip(look.ParamViewTexts))
                    TextView.SetupSubInstance(text, parameters, null, null);
            });
        ShowHighlight(_highlightSimpleTextView);
    }

    private void ShowHighlight<TParams, TDynamic, TEvents>(HighlightViewBase<TParams, TDynamic, TEvents> highlight)
        where TParams : ParamViewHighlightBase
        where TDynamic : HighlightViewBaseDynamicParams, new()
        where TEvents : class, IHighlightViewBaseEvents
    {
        // The highlight joins the screen first and is shown last, so that its sorting layer and
        // layout are settled by the time it appears.
        AddSubView(highlight);
        highlight.SetSorting(LayersSorting.UI_TOP_OF_GAME.Name, LayersSorting.UI_TOP_OF_GAME.HighlightView);
        highlight.SetLayout();
        highlight.Show();
    }
}
