/*
 * Checks what the logging tools pass to the crash reporter, read back from its metadata.
 * LogTools.Init has to run first, since an error logged before it is not kept.
 */
using Log = Korva.Utility.Logging.Log;
using LogTools = Korva.Utility.Logging.LogTools;

namespace Korva.Framework.Tests.Utility;

public sealed class LogToolsTests
{
    [Fact]
    public void Only_the_first_error_after_init_is_kept_and_information_is_dropped()
    {
        using var host = new TestHost();
        Log.Error("before");
        LogTools.Init();

        EngineLog.Info("chatter");
        EngineLog.Warning("warning");
        Log.Error(new string('x', 1020));
        Log.Error("second");

        var kept = host.CrashReporter.Metadata["first_error"];
        // The message and its line break take 1021 characters, so only three of what follows fit
        // within the 1024.
        Assert.Equal(1024, kept.Length);
        Assert.StartsWith(new string('x', 1020) + "\n", kept);
        Assert.Empty(host.Logged(LogLevel.Log));
    }

    [Fact]
    public void An_error_on_another_thread_is_recorded_on_the_main_one()
    {
        using var host = new TestHost();
        LogTools.Init();
        var thread = new Thread(() => Log.Error("far away"));
        thread.Start();
        thread.Join();
        // Nothing is written from the other thread; the entry appears once the main thread runs a
        // frame.
        Assert.Empty(host.CrashReporter.Metadata);

        host.Frame();

        Assert.StartsWith("far away\n", host.CrashReporter.Metadata["first_error"]);
    }

    [Fact]
    public void The_sixteenth_context_entry_overwrites_the_first()
    {
        using var host = new TestHost();
        for (var i = 0; i < 16; i++)
        {
            // Repeating Init does not restart the numbering. Entry 15 (0f) wraps round the 15
            // slots to slot 00, and a null value is written as text.
            LogTools.Init();
            Log.AddToCrashContextMetadata(i < 15 ? i : null);
        }

        Assert.Equal(15, host.CrashReporter.Metadata.Count);
        Assert.Equal("0f: (null)", host.CrashReporter.Metadata["crash_context_00"]);
    }
}
