using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Korva.Tools.Bench;

/// <summary>
/// Runs a measurement in a fresh process of this same program, where nothing is loaded or compiled yet, on a fresh
/// data folder.
/// </summary>
internal static class ChildProcess
{
    /// <summary>
    /// What starts a copy of this program: the program alone, native or with its own launcher, or the shared host and
    /// this assembly.
    /// </summary>
    private static readonly string[] s_launcher = Environment.ProcessPath is { } program
        ? Path.GetFileNameWithoutExtension(program) == "dotnet"
            ? [program, Path.Combine(AppContext.BaseDirectory, $"{typeof(Program).Assembly.GetName().Name}.dll")]
            : [program]
        : throw new InvalidOperationException("This program does not know where it is.");

    /// <summary>The most memory that this process has held so far, in MiB.</summary>
    public static double PeakMemory => Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024);

    /// <summary>
    /// The child's arguments are the run's name, a data folder and the timestamp of its launch. The folder holds the
    /// save of a player who has reached the fullest board, or nothing for a new player. The child's own memory is
    /// watched from here while it runs.
    /// </summary>
    /// <param name="type">Generated code that reads the answer.</param>
    public static Answer<T> Ask<T>(string run, JsonTypeInfo<T> type, bool isNewPlayer = false)
    {
        var dataFolder = Directory.CreateTempSubdirectory("lumiva-bench-");
        try
        {
            if (!isNewPlayer)
                FullestBoards.WriteSave(dataFolder.FullName);
            string[] arguments = [.. s_launcher[1..], run, dataFolder.FullName, $"{Stopwatch.GetTimestamp()}"];
            var start = new ProcessStartInfo(s_launcher[0], arguments) { RedirectStandardOutput = true };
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
