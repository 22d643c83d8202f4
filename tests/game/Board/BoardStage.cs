/*
 * Opens one level at a time on a test host and lets a test play it by clicking on tubes. Open
 * closes the previous level, builds a view and a session and starts it; the session then reports
 * through the two event interfaces, and those calls become lines in Heard. Session, Manager and
 * View throw while no level is open, but AddView works without one.
 */
using Korva.Analytics;
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.Framework.Tests.Gems;
using Korva.Lumiva.Tests.Gameplay;
using Korva.UI;

namespace Korva.Lumiva.Tests.Board;

/// <summary>A session on a bare screen. It stands in for the game screen and writes down what it is told.</summary>
internal sealed class BoardStage : IDisposable, GameplaySort.IGameplayEvents, GameplaySort.ITutorialEvents
{
    private GameplaySort? _session;
    private SceneObject _canvas;

    public BoardStage(DeviceKind device = DeviceKind.Phone)
    {
        Host = new TestHost(device);
        _canvas = StartUp();
    }

    public TestHost Host { get; }

    public GameplaySort Session => _session ?? throw new InvalidOperationException("No level is open.");

    public SlotsManagerTube Manager => Session.SlotsManager;

    public SceneObject View => Manager.Layout.Object.GetInParents<SlotsView>()!.Object;

    public List<string> Heard { get; } = [];

    public int Lifted { get; private set; } = GameplaySort.NoStack;

    /// <summary>
    /// Relies on OnGameplayWinLose writing the bare name of the reason, so this text must match the
    /// enum member.
    /// </summary>
    public int Wins => Heard.Count(line => line == "Win");

    /// <summary>
    /// Whatever their contents, these levels are of type Classic with number 1. Colors are listed
    /// tube by tube, as in "1122 2211".
    /// </summary>
    public static Level Define(string stacks, string colors, bool hidden = false) =>
        Level.CreateNewLevel(Boards.Define(stacks, colors, hidden), Level.Types.Classic, 1, null, isRestart: false);

    public SlotsViewTube AddView(Vector2 size, Vector2 center)
    {
        var view = SlotsViewTube.CreateInstance(SlotsViewTube.Template, ParamViewSlotsView.Default, null);
        view.Transform.SetParent(_canvas.Transform);
        view.RectTransform.Pin(Anchor.Center, size, center);
        return view;
    }

    /// <summary>Closes the running level and starts this one, in a view placed as the game screen places it.</summary>
    public void Open(Level level, bool spawn = false, Action<GameplaySort>? prepare = null)
    {
        Close();
        var screen = Screen.Current.Size;
        // The view is square and limited by the tighter direction. On a 400 by 900 screen the side
        // is min(380, 427.5) = 380 and the centre lies 22.5 below the middle.
        var side = MathF.Min(screen.X - 20, 0.475f * screen.Y);
        var view = AddView(new Vector2(side), new Vector2(0, -0.025f * screen.Y));
        _session = GameplaySort.CreateGameplaySort(
            this, new() { SlotsView = view, Level = level, SkipStartAnimations = !spawn });
        _session.RegisterTutorialEvents(this);
        // The hook runs before StartGameplay, so listeners registered in it also hear what the
        // start reports.
        prepare?.Invoke(_session);
        view.SetLayout();
        _session.StartGameplay();
        // Lines written during the start are dropped. Later ones stay, such as "Started" at the
        // end of the spawn animations.
        Heard.Clear();
    }

    public void Close()
    {
        if (_session is null)
            return;

        _session.StopGameplay();
        _session.Object.Destroy();
        // View is looked up through the session, so the field can be cleared only after this line.
        View.Destroy();
        _session = null;
    }

    public void Relaunch()
    {
        // Unlike Close, this does not call StopGameplay: the old session is simply dropped and the
        // screen is built again on the restarted host.
        Host.Relaunch();
        (_session, _canvas) = (null, StartUp());
    }

    public void Tap(params int[] tubes) => Array.ForEach(tubes, tube => Host.Click(Session.PointOf(tube)));

    public void Play(IEnumerable<Pour> pours)
    {
        foreach (var (from, to) in pours)
            Tap(from, to);
    }

    public void OnGameplayStartAnimationsAreCompleted() => Heard.Add("Started");

    public void OnBoosterTubeAdd() => Heard.Add("Booster");

    public void OnGameplayWinLose(GameplaySort.GameEndedReasons reason) => Heard.Add(reason.ToString());

    public void OnStackSelected(int stackIndex)
    {
        Lifted = stackIndex;
        Heard.Add($"Selected {stackIndex}");
    }

    public void OnObjectAddedToStack(int stackIndex)
    {
        Lifted = GameplaySort.NoStack;
        Heard.Add($"Poured {stackIndex}");
    }

    public void OnObjectAddedToStackAnimEnded(int stackIndex) => Heard.Add($"Shown {stackIndex}");

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Serves both the constructor and Relaunch, and needs Host to be set. The theme manager is
    /// instantiated before the static call that sets its theme.
    /// </summary>
    private SceneObject StartUp()
    {
        Host.StageGems();
        new SceneObject("Play clock").Add<GameTimeManager>();
        Boards.StartUp();
        SortCallouts.Install();
        UIThemeManager.Template.Instantiate();
        UIThemeManager.SetNewThemeUsingCurrentOrDefault();

        var canvas = SceneObject.CreateRect("Screen");
        canvas.AddSortingCanvas(LayersSorting.UI_DEFAULT.Name, 0);
        canvas.Add<CanvasScaler>();
        UIBuild.Stretched("Background", canvas).Add(new Image { Sprite = Sprite.Load("backgrounds/velvet") });
        return canvas;
    }
}
