using System.Diagnostics;
using System.Text.Json;

namespace Korva.Tools.Bench;

/// <summary>Runs a measurement in a fresh process, where nothing is loaded or compiled yet, on a fresh save.</summary>
internal static class ChildProcess
{
    /// <summary>The most memory that this process has held so far, in MiB.</summary>
    public static double PeakMemory => Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024);

    /// <summary>
    /// The child's arguments are the run's name, a data folder and the timestamp of its launch. Its own memory is
    /// watched from here while it runs.
    /// </summary>
    public static Answer<T> Ask<T>(string run)
    {
        var dataFolder = Directory.CreateTempSubdirectory("lumiva-bench-");
        try
        {
            FullestBoards.WriteSave(dataFolder.FullName);
            string[] arguments =
                [typeof(Program).Assembly.Location, run, dataFolder.FullName, $"{Stopwatch.GetTimestamp()}"];
            var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
            // As at a player's first launch, no shader is compiled yet. Sound is mixed even where none can be played.
            start.Environment["MESA_SHADER_CACHE_DISABLE"] = "true";
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
            using var child = Process.Start(start) ?? throw new InvalidOperationException($"{run} did not start.");
            string answer;
            double peakPrivate;
            using (var memory = PrivateMemory.Watch(child.Id))
            {
                answer = child.StandardOutput.ReadToEnd().TrimEnd().Split('\n')[^1];
                peakPrivate = memory.PeakMiB;
                child.WaitForExit();
            }

            return child.ExitCode == 0 && JsonSerializer.Deserialize<T>(answer) is { } result
                ? new Answer<T>(result, peakPrivate)
                : throw new InvalidOperationException($"{run} failed.");
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    public static int Reply<T>(T result)
    {
        Console.WriteLine(JsonSerializer.Serialize(result));
        return 0;
    }
}
