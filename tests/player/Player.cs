using Korva.Analytics;
using Korva.Engine.Device;
using Korva.Engine.Services;
using Korva.Engine.Timing;
using Korva.Lumiva;

namespace Korva.Harness;

/// <summary>
/// Someone playing the whole game, from its start scene on. A player looks at anything, but acts only through the
/// pointer and the clock, and after each action waits until the screen takes taps again.
/// </summary>
public sealed partial class Player : IDisposable, KorvaAnalytics.IAnalyticsLogger
{
    private readonly float? _density;

    /// <summary>Launches the game on a host that the test has prepared, and does not wait for it.</summary>
    public Player(TestHost host, float? density = null)
    {
        (Host, _density) = (host, density);
        BuildScene();
    }

    public TestHost Host { get; }

    public UserProgressionData Save => UserProgression.Data;

    /// <summary>The analytics events of every launch, each as "name key=value key=value".</summary>
    public List<string> Events { get; } = [];

    public bool HasStarted => SceneGraph.Current.FindAll<Main>() is [{ IsInitialized: true }];

    /// <summary>
    /// Launches the game, for a new player or with a save that holds what is given, and waits until it can be played.
    /// The ad network has ads, which wait for <see cref="WatchAd"/> or <see cref="CloseAdEarly"/>.
    /// </summary>
    /// <param name="density">Give it for screenshots: pills and blurs are rendered ahead, and else stay blank.</param>
    /// <param name="prepare">Runs before the launch, with the save loaded, to change it or the world outside.</param>
    public static Player Launch(
        int? level = null,
        int? coins = null,
        int? undos = null,
        int? hints = null,
        int? tubes = null,
        DeviceKind device = DeviceKind.Phone,
        string language = "en",
        float? density = null,
        Action<TestHost>? prepare = null)
    {
        var host = new TestHost(device);
        host.Device.Language = language;
        host.AdNetwork.Stock.Add(MediatedFormat.Rewarded);
        if ((level ?? coins ?? undos ?? hints ?? tubes) is not null || prepare is not null)
        {
            WriteSave(level, coins, undos, hints, tubes);
            prepare?.Invoke(host);
            UserProgression.SaveToLocal();
            host.Relaunch();
        }

        var player = new Player(host, density);
        player.WaitUntilReady();
        return player;
    }

    /// <summary>Quits, or is killed, and launches the game again.</summary>
    public void Relaunch(bool kill = false)
    {
        Host.Relaunch(kill);
        BuildScene();
        WaitUntilReady();
    }

    public void Wait(float seconds) => Host.Advance(seconds);

    public Picture Screenshot(string name, float? density = null) => Host.Screenshot(name, density);

    public IEnumerable<string> EventsNamed(string name) => Events.Where(line => line.Split(' ')[0] == name);

    public void Dispose() => Host.Dispose();

    void KorvaAnalytics.IAnalyticsLogger.LogEvent(string name, params KorvaAnalytics.AnalyticsParameter[] parameters) =>
        Events.Add(string.Join(' ', [name, .. parameters.Select(one => $"{one.Name}={one.AWSToParameter().Value}")]));

    private static void WriteSave(int? level, int? coins, int? undos, int? hints, int? tubes)
    {
        GameFlowManager.Template.Instantiate();
        SavedGame.Load();
        if (level is { } number)
        {
            UserProgression.SetLastLevelCompleted(Level.Types.Classic, number - 1);
            UserProgression.SetCurrentLevel(Level.Types.Classic, number);
        }

        var vault = UserProgression.Data.UserVault;
        UserProgression.GainGoldCoins(coins - vault.GoldCoinsCount ?? 0);
        UserProgression.GainBoosterUndo(undos - vault.BoosterUndoCount ?? 0);
        UserProgression.GainBoosterHint(hints - vault.BoosterHintCount ?? 0);
        UserProgression.GainBoosterTube(tubes - vault.BoosterTubeCount ?? 0);
    }

    private void BuildScene()
    {
        if (_density is not null)
            Host.EnableDrawing(_density);
        StartScene.Build();
        Routine.Start(ListenBesideThePipeline());
    }

    private IEnumerable<Wait> ListenBesideThePipeline()
    {
        yield return Engine.Timing.Wait.Until(() => SceneGraph.Current.FindAll<AWSManager>().Count > 0);
        KorvaAnalytics.SetupAnalyticsLogger(AWSManager.Instance, this);
    }
}
