using System.Buffers;
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Korva.Engine.Storage;
using Korva.Engine.Timing;
using Korva.Utility;
using Korva.Utility.Logging;

namespace Korva.Analytics;

/// <summary>
/// The folder in which events wait, one file each. Only <see cref="ListFiles"/> looks at what is already there, so
/// logging costs the same however many have piled up. Files are written by the <see cref="SaveWriter"/>, and one that
/// is still being written is not listed. A failed write or delete switches it off for the run, and what the file system
/// said is also reported to <see cref="Folders.Health"/>.
/// </summary>
internal sealed class OfflineCache
{
    private const string DeleteFailed = "A generic exception occurs while deleting a AWS event from disk.";

    private readonly ConcurrentDictionary<string, byte> _unwritten = new();
    private readonly MainThreadContext _mainThread = Host.Current.MainThread;
    private readonly JsonSnapshot _snapshot = new();
    private bool _hasSaidSkipping;

    public OfflineCache()
    {
        try
        {
            OwnerFiles.CreateFolder(Folder);
        }
        catch (IOException error) when (error.IsDiskFull())
        {
            SwitchOff("Cannot create the offline caching directory - Disk is full.", error, isLogged: false);
        }
        catch (IOException error)
        {
            SwitchOff("An I/O error occurred while creating the offline caching directory.", error);
        }
        catch (Exception error)
        {
            SwitchOff("An unexpected error occurred while initializing the offline caching directory.", error);
        }
    }

    public static OfflineCache Current => Host.State<OfflineCache>();

    public string Folder { get; } = Path.Combine(Folders.Data, "analytics_offline_caching");

    public bool IsEnabled { get; private set; } = true;

    /// <summary>
    /// Hands the document to the writer. False when the cache is off; the first time, that is said once.
    /// </summary>
    /// <param name="whenLost">Called on the main thread if the write then fails.</param>
    public bool Write(string path, JsonObject document, Action? whenLost = null)
    {
        if (!IsEnabled)
        {
            SayOnceThatWritesAreSkipped();
            return false;
        }

        _unwritten[path] = 0;
        var contents = (IBufferWriter<byte> bytes) =>
            _snapshot.Write(bytes, document, static (json, document) => document.WriteTo(json));
        Folders.Writer.Write(path, contents, error =>
        {
            _unwritten.TryRemove(path, out _);
            if (error is not null)
                _mainThread.Post(() => OnWriteFailed(error, whenLost));
        });
        return true;
    }

    public void Delete(string path)
    {
        if (!IsEnabled)
        {
            Log.Error("Caching is disabled, skipping delete as EventPathOnDisk might not have been created.");
            return;
        }

        try
        {
            File.Delete(path);
        }
        catch (DirectoryNotFoundException error)
        {
            SwitchOff("AWS Analytics directory no longer exists on device.", error);
        }
        catch (Exception error)
        {
            SwitchOff(DeleteFailed, error);
        }
    }

    /// <summary>Deletes a file that holds no event. Failing to is no reason to stop caching.</summary>
    public static void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error)
        {
            Report(DeleteFailed, error);
        }
    }

    public string[] ListFiles()
    {
        try
        {
            return [.. Directory.GetFiles(Folder).Where(path => !_unwritten.ContainsKey(path))];
        }
        catch (DirectoryNotFoundException)
        {
            return [];
        }
    }

    private void OnWriteFailed(Exception error, Action? whenLost)
    {
        // Writes handed over before the first failure came back fail in their turn, but the cache is switched off once.
        if (IsEnabled)
        {
            if (error is IOException ioError && ioError.IsDiskFull())
                SwitchOff("Disk is Full.", error, isLogged: false);
            else if (error is IOException)
                SwitchOff("Unhandled IO-Exception.", error);
            else
                SwitchOff("Cannot write AWS event to disk.", error);
        }

        whenLost?.Invoke();
    }

    private void SayOnceThatWritesAreSkipped()
    {
        if (_hasSaidSkipping)
            return;

        _hasSaidSkipping = true;
        Log.Error("Caching is disabled, skipping write to disk.");
    }

    // The flag goes first: a logged exception becomes an event, which must not be written in its turn.
    private void SwitchOff(string message, Exception error, bool isLogged = true)
    {
        IsEnabled = false;
        if (OwnerFiles.IsFileError(error))
            Folders.Health.Failed(Folder, error);
        Report(message, isLogged ? error : null);
    }

    private static void Report(string message, Exception? error)
    {
        Log.Error(message);
        if (error is not null)
            Log.Exception(error);
    }
}
