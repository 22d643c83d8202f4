/*
 * Drives the game screen through its life cycle. ViewDidLoad builds the views and then starts the
 * game flow, SetLayout fits the board between the margins, and the first ViewDidAppear starts the
 * level. After that, ViewWillDisappear pauses the gameplay and ViewDidAppear resumes it. The
 * constructor puts the controller in the host's State, where Instance finds it; Instance throws
 * before that, and SortView and Header throw until ViewDidLoad has made the view.
 */
using Korva.UI;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>
/// The game screen: the header, the HUD and the level in play, which is paused while anything covers the screen. The
/// static operations work on the screen that was made last.
/// </summary>
public sealed partial class SortController
    : SortBoardControllerT<ParamControllerSort, ParamViewSortBoard, SortBoardView.ISortBoardViewEvents>,
        SortBoardView.ISortBoardViewEvents,
        SlotsViewTube.ISlotsViewEvents
{
    private const float BoardMargin = 10;

    private readonly bool _skipIntroAnimations;
    private SortView? _sortView;
    private TabView? _debugTabView;
    private bool _hasAppeared;

    public SortController(string paramControllerName, bool skipGameIntroAnimations) : base(paramControllerName)
    {
        // Stored on construction, so Instance already works while the view is still to be loaded.
        Host.State<State>().Instance = this;
        _skipIntroAnimations = skipGameIntroAnimations;
        SortingLayerName = LayersSorting.UI_DEFAULT.Name;
    }

    public static SortController Instance =>
        Host.State<State>().Instance ?? throw new InvalidOperationException("No game screen has been made.");

    /// <summary>The side of the square that the board fills on a game screen of that size.</summary>
    public static float BoardSide(Vector2 screen) => MathF.Min(screen.X - 2 * BoardMargin, RoomOf(screen).Height / 2);

    public SortView SortView => _sortView ?? throw new InvalidOperationException("The game screen is not loaded.");

    private GameHeaderView Header => SortView.HeaderView;

    public static void DismissAllControllerOnTopAndContinue(bool animated)
    {
        // With nothing on top, a controller would dismiss itself.
        if (Instance.PresentedViewController is not null)
            Instance.Dismiss(animated);
    }

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        MainView.BackgroundActive = false;
        _sortView = SortView.Create(Params.SortViewTemplate, Params.ParamViewSort, this);
        BoardView.AddSubView(_sortView, BoardView.InnerContainer);
        _debugTabView = UIFactory.Create<TabView>(MainView.Transform);
        AddSubView(_debugTabView);
        // Header reads _sortView, so these counts can be set only after the view has been created
        // above.
        Header.UndoButton.SetRefillCount(GameFlowManager.GetBoosterUndoGainFromAd());
        Header.HintButton.SetRefillCount(GameFlowManager.GetBoosterHintGainFromAd());
        // Comes last, so that the flow finds the views in place and the header's refill counts
        // set.
        GameFlowManager.StartFlow_GameStartOrReload(_skipIntroAnimations);
    }

    public override void SetLayout()
    {
        ShowBoosterCounts();
        var screen = MainView.RectTransform.Size();
        var (top, height) = RoomOf(screen);
        // The debug tabs and the tubes may not exist yet when a layout runs; their steps are then
        // skipped.
        _debugTabView?.RectTransform.SetHeight(0.1f * height);
        _debugTabView?.RectTransform.MoveToTopMargin(top + 0.1f * height);

        // On a 390 by 844 screen with insets of 47 above and 34 below, the room starts at 57 and
        // is 753 high. The side is min(370, 376.5) = 370, the left margin 10, and the bottom
        // margin 34 + 191.5 = 225.5.
        var side = BoardSide(screen);
        var inset = DeviceUtility.SafeAreaInset;
        _slotsView?.RectTransform.SetSize(side, side);
        _slotsView?.RectTransform.MoveToLeftMargin((screen.X - side) / 2);
        _slotsView?.RectTransform.MoveToBottomMargin(inset.Bottom + (height - side) / 2);
        base.SetLayout();
    }

    public override void ViewWillAppear()
    {
        base.ViewWillAppear();
        // Read again at each appearance, because the amount may have changed while another screen
        // was on top.
        Header.SetGoldCoinsAmount(GameFlowManager.GetGoldCoinsCount());
    }

    public override void ViewDidAppear()
    {
        // This method runs again whenever a covering screen goes away; the flag keeps the level
        // from being started anew each time.
        if (!_hasAppeared)
        {
            _hasAppeared = true;
            Level_StartGameplay();
        }

        // Gameplay that is missing or not yet started is left alone, as there is nothing to
        // resume.
        if (_gameplay is { IsStarted: true })
            _gameplay.ResumeGameplay();
        base.ViewDidAppear();
    }

    public override void ViewWillDisappear()
    {
        _gameplay?.PauseGameplay();
        base.ViewWillDisappear();
    }

    public override void ViewDidDisappear()
    {
        HideTutorial();
        base.ViewDidDisappear();
    }

    public override void ViewWillUnload()
    {
        // The level's view is taken down before the base class unloads the screen that holds it.
        DestroyLevelView();
        base.ViewWillUnload();
    }

    /// <summary>Where the room under the top margin starts, and its height down to the safe area.</summary>
    private static (float Top, float Height) RoomOf(Vector2 screen)
    {
        var inset = DeviceUtility.SafeAreaInset;
        // The larger of two margins wins. On a screen 844 high, an inset of 47 gives max(57, 42.2)
        // = 57, and an inset of 20 gives max(30, 42.2) = 42.2.
        var top = MathF.Max(inset.Top + 10, 0.05f * screen.Y);
        return (top, screen.Y - top - inset.Bottom);
    }

    private sealed class State
    {
        public SortController? Instance { get; set; }
    }
}
