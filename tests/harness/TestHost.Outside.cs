namespace Korva.Harness;

// The world outside the game. All of it outlives a relaunch.
public sealed partial class TestHost
{
    /// <summary>This host's environment, in place of the process's: <c>["LUMIVA_TERMS_URL"] = ...</c>.</summary>
    public Dictionary<string, string> Variables { get; } = [];

    public TestNetwork Network { get; } = new();
    public ScriptedAdNetwork AdNetwork { get; } = new();
    public RecordingMarketing Marketing { get; } = new();
    public RecordingGameAnalytics GameAnalytics { get; } = new();
    public RecordingStore Store { get; } = new();
    public ScriptedNotifications Notifications { get; } = new();

    /// <summary>Makes the server the analytics service, which also makes the network count as reachable.</summary>
    public void ConnectTo(LoopbackServer server) => Variables["LUMIVA_ANALYTICS_URL"] = $"{server.Url}/analytics";

    /// <summary>Waits for every request in flight and hands out the answers, while virtual time stands still.</summary>
    public void DeliverAnswers()
    {
        Network.WaitForAnswers();
        Frame(0);
    }

    private PlatformServices WithOutsideWorld(PlatformServices services) => services with
    {
        EnvironmentVariable = Variables.GetValueOrDefault,
        Http = Network,
        AdMediation = AdNetwork,
        HeaderBidding = AdNetwork,
        Attribution = Marketing,
        AppAnalytics = Marketing,
        GameAnalytics = GameAnalytics,
        Social = Marketing,
        Review = Store,
        OnlineServices = Store,
        Notifications = Notifications,
    };
}
