using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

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
    /// <param name="type">Generated code that reads the answer.</param>
    public static Answer<T> Ask<T>(string run, JsonTypeInfo<T> type)
    {
        var dataFolder = Directory.CreateTempSubdirectory("lumiva-bench-");
        try
        {
            FullestBoards.WriteSave(dataFolder.FullName);
            string[] arguments =
                [Path.Combine(AppContext.BaseDirectory, "Korva.Tools.Bench.dll"), run, dataFolder.FullName,
                    $"{Stopwatch.GetTimestamp()}"];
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

            return child.ExitCode == 0 && JsonSerializer.Deserialize(answer, type) is { } result
                ? new Answer<T>(result, peakPrivate)
                : throw new InvalidOperationException($"{run} failed.");
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    /// <param name="type">Generated code that writes the answer.</param>
    public static int Reply<T>(T result, JsonTypeInfo<T> type)
    {
        Console.WriteLine(JsonSerializer.Serialize(result, type));
        return 0;
    }
}
