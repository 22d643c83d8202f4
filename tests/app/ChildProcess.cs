using System.Diagnostics;

namespace Korva.App.Tests;

/// <summary>A program that a test starts, and that does not outlive it.</summary>
internal sealed class ChildProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly Task<string> _errors;

    /// <param name="display">The X display to use; none at all when null.</param>
    public ChildProcess(string? display, string program, params string[] arguments)
        : this(display, readsErrors: true, program, arguments)
    {
    }

    /// <param name="readsErrors">False to leave its stderr a pipe that nobody reads, which fills, then blocks.</param>
    /// <inheritdoc cref="ChildProcess(string?, string, string[])" path="/param"/>
    public ChildProcess(string? display, bool readsErrors, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        foreach (var name in (string[])["WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "SDL_VIDEO_DRIVER", "SDL_VIDEODRIVER"])
            start.Environment.Remove(name);
        _process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        _errors = readsErrors ? _process.StandardError.ReadToEndAsync() : Task.FromResult("");
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>The processor time that it has used so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    /// <summary>The most memory that it has held at once so far, by the kernel's high-water mark.</summary>
    public long PeakMemoryBytes
    {
        get
        {
            var line = File.ReadLines($"/proc/{_process.Id}/status").Single(line => line.StartsWith("VmHWM:"));
            return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        }
    }

    /// <summary>Runs a program to its end.</summary>
    public static Outcome Run(string? display, string program, params string[] arguments)
    {
        using var child = new ChildProcess(display, program, arguments);
        return child.WaitForExit();
    }

    public string? ReadLine() =>
        _process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();

    public void Signal(string name) => Run(null, "sh", "-c", $"kill -s {name} {_process.Id}");

    /// <summary>Sends SIGKILL.</summary>
    public void Kill() => _process.Kill();

    public Outcome WaitForExit()
    {
        var output = _process.StandardOutput.ReadToEndAsync();
        if (!_process.WaitForExit(Patience))
            throw new TimeoutException($"{_process.StartInfo.FileName} did not end.");

        return new Outcome(_process.ExitCode, output.Result.Trim(), _errors.Result.Trim());
    }

    public void Dispose()
    {
        // Asked first, so that an X server clears its socket away.
        if (!HasExited)
            Signal("TERM");
        if (!_process.WaitForExit(TimeSpan.FromSeconds(5)))
            Kill();
        _process.Dispose();
    }

    public sealed record Outcome(int ExitCode, string Output, string Errors);
}
