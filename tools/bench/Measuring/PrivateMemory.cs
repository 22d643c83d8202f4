using System.Globalization;

namespace Korva.Tools.Bench;

/// <summary>
/// Watches the memory that a process holds of its own, from outside it, so that watching costs it nothing: its
/// anonymous pages (heaps and stacks) and its shared-memory pages (where the runtime keeps its compiled code, and the
/// window system its images). No page of a file counts, since the system can read one again whenever it likes. The
/// figure is sampled every 50 ms until the process has gone, and the highest is kept.
/// </summary>
internal sealed class PrivateMemory : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(50);

    private readonly string _statusFile;
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;
    private long _peakKilobytes;

    private PrivateMemory(int processId)
    {
        _statusFile = $"/proc/{processId}/status";
        _thread = new Thread(Sample) { IsBackground = true, Name = nameof(PrivateMemory) };
        _thread.Start();
    }

    /// <summary>The highest figure so far, in MiB; 0 where the system does not tell it.</summary>
    public double PeakMiB => Interlocked.Read(ref _peakKilobytes) / 1024.0;

    public static PrivateMemory Watch(int processId) => new(processId);

    /// <summary>Stops watching, once the sample under way is taken.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        _thread.Join();
        _stop.Dispose();
    }

    /// <summary>RssAnon plus RssShmem of a process's status, in kB, or null once it has gone.</summary>
    private static long? ReadKilobytes(IEnumerable<string> statusLines)
    {
        long? total = null;
        foreach (var line in statusLines)
        {
            if (!line.StartsWith("RssAnon:", StringComparison.Ordinal)
                && !line.StartsWith("RssShmem:", StringComparison.Ordinal))
                continue;

            var kilobytes = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
            total = (total ?? 0) + long.Parse(kilobytes, CultureInfo.InvariantCulture);
        }

        return total;
    }

    private void Sample()
    {
        do
        {
            if (Read() is { } kilobytes && kilobytes > _peakKilobytes)
                Interlocked.Exchange(ref _peakKilobytes, kilobytes);
        }
        while (!_stop.Token.WaitHandle.WaitOne(Interval));
    }

    private long? Read()
    {
        try
        {
            return ReadKilobytes(File.ReadLines(_statusFile));
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
