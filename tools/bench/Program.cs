namespace Korva.Tools.Bench;

/// <summary>Without arguments, runs the whole bench. With them, it is one of its fresh processes.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        switch (arguments)
        {
            case []:
                return RunAll();
            case [nameof(BareRun), _, var launch]:
                return ChildProcess.Reply(BareRun.Measure(long.Parse(launch)));
            case [nameof(StartRun), var dataFolder, var launch]:
                return ChildProcess.Reply(StartRun.Measure(dataFolder, long.Parse(launch)));
            case [nameof(PlayRun), var dataFolder, _]:
                return ChildProcess.Reply(PlayRun.Measure(dataFolder));
            case [nameof(TutorialRun), var dataFolder, _]:
                return ChildProcess.Reply(TutorialRun.Measure(dataFolder));
            default:
                Console.Error.WriteLine("Usage: tools/bench/run.sh");
                return 2;
        }
    }

    private static int RunAll()
    {
        const int launches = 5;
        // A hitch of a first launch need not come in every one.
        const int firstLaunches = 3;
        var (bare, starts) = (new List<Answer<BareRun.Result>>(), new List<StartRun.Result>());
        for (var i = 0; i < launches; i++)
        {
            bare.Add(ChildProcess.Ask<BareRun.Result>(nameof(BareRun)));
            starts.Add(ChildProcess.Ask<StartRun.Result>(nameof(StartRun)).Result);
        }

        var firsts = Enumerable.Range(0, firstLaunches)
            .Select(_ => ChildProcess.Ask<TutorialRun.Result>(nameof(TutorialRun), isNewPlayer: true).Result)
            .ToList();
        var sitting = ChildProcess.Ask<PlayRun.Result>(nameof(PlayRun));
        return new Report(bare, starts, firsts, sitting).Print() ? 0 : 1;
    }
}
