/*
 * Runs the bench as a parent process and its children. Without arguments, RunAll asks ChildProcess
 * for one run after another; in the child, Main picks the case named by the first argument,
 * measures, and replies through the BenchJson type that RunAll expects for that run. The parent
 * gathers the answers and hands them to Report. The exit code is 0 when the report finds every
 * target met, 1 when one is missed, and 2 for arguments that fit no case.
 */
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
                return ChildProcess.Reply(BareRun.Measure(long.Parse(launch)), BenchJson.Default.BareResult);
            case [nameof(StartRun), var dataFolder, var launch]:
                var start = StartRun.Measure(dataFolder, long.Parse(launch));
                return ChildProcess.Reply(start, BenchJson.Default.StartResult);
            case [nameof(PlayRun), var dataFolder, _]:
                return ChildProcess.Reply(PlayRun.Measure(dataFolder), BenchJson.Default.PlayResult);
            case [nameof(TutorialRun), var dataFolder, _]:
                return ChildProcess.Reply(TutorialRun.Measure(dataFolder), BenchJson.Default.TutorialResult);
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
            // The two kinds of launch alternate, so that a change in the machine's load falls on
            // both medians.
            bare.Add(ChildProcess.Ask(nameof(BareRun), BenchJson.Default.BareResult));
            starts.Add(ChildProcess.Ask(nameof(StartRun), BenchJson.Default.StartResult).Result);
        }

        var firsts = Enumerable.Range(0, firstLaunches)
            .Select(_ => ChildProcess.Ask(nameof(TutorialRun), BenchJson.Default.TutorialResult, isNewPlayer: true).Result)
            .ToList();
        var sitting = ChildProcess.Ask(nameof(PlayRun), BenchJson.Default.PlayResult);
        return new Report(bare, starts, firsts, sitting).Print() ? 0 : 1;
    }
}
