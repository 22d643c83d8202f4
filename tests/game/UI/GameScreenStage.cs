/*
 * Puts the board view and the game screen's view on the scene so that tests can drive them
 * directly. Show does the set-up and returns the stage as root controller after one frame; tests
 * then reach the parts through View and BoardView. The stage is itself the listener of the views
 * it creates, so header clicks end up in Heard.
 */
using Korva.Components;
using Events = Korva.Lumiva.SortBoardView.ISortBoardViewEvents;
using StageParams = Korva.Lumiva.ParamControllerSortBoardT<
    Korva.Lumiva.ParamViewSortBoard, Korva.Lumiva.SortBoardView.ISortBoardViewEvents>;

namespace Korva.Lumiva.Tests.UI;

/// <summary>The game screen's views without a game, and a record of what the header reports.</summary>
internal sealed class GameScreenStage() : SortBoardControllerT<StageParams, ParamViewSortBoard, Events>("Stage"),
    Events, GameHeaderView.IGameHeaderViewEvents
{
    /// <summary>
    /// Created at first use and then kept, with this stage as the listener.
    /// </summary>
    public SortView View => field ??= SortView.Create(SortView.Template, ParamViewSort.Default, this);
    public List<string> Heard { get; } = [];

    public static GameScreenStage Show(TestHost host)
    {
        GameFlowManager.Template.Instantiate();
        // The name must stay the same as the one that the constructor hands to its base. The bank
        // is set up before the stage is created.
        new ParamControllerBank(new StageParams
        {
            Name = "Stage",
            BoardViewTemplate = SortBoardView.Template,
            ParamViewBoardView = ParamViewSortBoard.Default,
        }).Init();
        var stage = new GameScreenStage();
        SetRootController(stage);
        host.Frame();
        return stage;
    }

    public override void ViewDidLoad()
    {
        // The base goes first, since the next line needs the board view and its inner container.
        base.ViewDidLoad();
        BoardView.AddSubView(View, BoardView.InnerContainer);
    }

    public GameHudView ShowLevel(Level.Types type, int number, GameHudView.LevelDifficulty difficulty)
    {
        View.HudView.UpdateLevelData(new GameHudView.LevelData(type, number, difficulty));
        // New level data can change which parts show, so the layout is run again before a test
        // reads positions.
        SetLayout();
        return View.HudView;
    }

    public void OnClickProfile() => Heard.Add("profile");

    public void OnClickRestart() => Heard.Add("restart");

    public void OnClickBoosterHint() => Heard.Add("hint");

    public void OnClickBoosterUndo() => Heard.Add("undo");

    public void OnClickGold() => Heard.Add("coins");
}
