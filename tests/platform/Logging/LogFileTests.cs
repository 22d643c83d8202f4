/*
 * Checks what reaches the log and how: the file's size bound, the folding of repeated lines and
 * the quoting of exception messages. A LogFile takes down what its host logs until Dispose, which
 * writes the last counts, so the tests read the file only afterwards. Two components that throw in
 * each frame supply the flood.
 */
using System.Globalization;

namespace Korva.Platform.Tests.Logging;

public sealed class LogFileTests
{
    [Fact]
    public void Faults_in_every_frame_for_a_minute_leave_the_log_under_its_bound_and_each_trace_written_once()
    {
        using var host = new TestHost();
        var stderr = new StringWriter();
        var log = new LogFile(host.Host, stderr);
        new SceneObject("Backdrop").Add<ChangingFault>();
        new SceneObject("Bar").Add<SameFault>();
        EngineLog.Tell(LogLevel.Warning, "Told before.");

        // One minute is 3,600 frames, so the two components log 7,200 faults between them. Their
        // lines alternate, so the folding of repeats never applies and the bound has to do the
        // work.
        host.Advance(60);
        EngineLog.Tell(LogLevel.Warning, "Told after.");
        log.Dispose();

        var path = Path.Combine(host.DataFolder, LogFile.FileName);
        Assert.InRange(new FileInfo(path).Length, LogFile.MostBytes / 2, LogFile.MostBytes - 1);
        var lines = File.ReadAllLines(path);
        Assert.Equal("Told before.", lines[0]);
        Assert.Single(lines, line => line.Contains($"{nameof(ChangingFault)}.OnUpdate"));
        Assert.Single(lines, line => line.Contains($"{nameof(SameFault)}.OnUpdate"));
        Assert.Single(lines, line => line.EndsWith("further lines are dropped until the next start, but for those "
            + "told to the player."));
        Assert.Equal("Told after.", lines[^2]);
        // Only lines that stand for a log entry are counted, not traces or notices; entries logged
        // minus entries written gives the number dropped.
        var written = lines.Count(line => line.StartsWith("InvalidOperationException: Tile")
            || line.StartsWith("FormatException: The bar") || line.StartsWith("Told "));
        var dropped = (host.Log.Count - written).ToString("N0", CultureInfo.InvariantCulture);
        Assert.Equal($"{dropped} lines were dropped in all.", lines[^1]);
        Assert.Equal($"Told before.{Environment.NewLine}Told after.{Environment.NewLine}", stderr.ToString());
    }

    /// <summary>
    /// Only neighbours are folded: a b a b stays as it is. In the second row the count is still
    /// pending at the end, and Dispose has to write it.
    /// </summary>
    [Theory]
    [InlineData("a a a b", "a|The line above was repeated 2 times.|b")]
    [InlineData("a b b", "a|b|The line above was repeated once.")]
    [InlineData("a b a b", "a|b|a|b")]
    public void A_line_that_comes_again_as_it_was_is_written_once_and_then_its_count(string logged, string written)
    {
        using var host = new TestHost();
        var log = new LogFile(host.Host, TextWriter.Null);

        foreach (var line in logged.Split(' '))
            EngineLog.Warning(line);
        log.Dispose();

        Assert.Equal(written.Split('|'), File.ReadAllLines(Path.Combine(host.DataFolder, LogFile.FileName)));
    }

    [Fact]
    public void An_exception_s_message_is_quoted_so_that_it_forges_no_line()
    {
        using var host = new TestHost();

        // Left raw, the line break in the message would start a log line of its own.
        EngineLog.Exception(new InvalidOperationException("'3\nLumiva: fake line\u001b[31m' is no number",
            new FormatException("Stored as\r\n'3'")));

        var logged = Assert.Single(host.Log);
        Assert.Equal(@"InvalidOperationException: '3\nLumiva: fake line\u001B[31m' is no number", logged.Message);
        Assert.Contains(@"Caused by System.FormatException: Stored as\r\n'3'", logged.StackTrace);
    }

    /// <summary>Fails in every frame, with a message that tells the frames apart, as a broken picture's might.</summary>
    private sealed class ChangingFault : Component
    {
        /// <summary>
        /// Makes each message unique, so its lines cannot be folded as repeats, while the trace
        /// stays the same and may be written only once.
        /// </summary>
        private int _frame;

        protected override void OnUpdate() => throw new InvalidOperationException(
            $"Tile {_frame++} of the backdrop cannot be drawn: {new string('x', 200)}");
    }

    /// <summary>Fails in every frame with the same message, after the other fault's line.</summary>
    private sealed class SameFault : Component
    {
        protected override void OnUpdate() => throw new FormatException("The bar cannot be laid out.");
    }
}
