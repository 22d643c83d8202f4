using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korva.Engine.Storage;

/// <summary>
/// Texts and whole numbers by key, kept in one flat JSON file. <see cref="Flush"/>, or the end of a deferral that it
/// falls in, serialises the changes and hands them to the <see cref="SaveWriter"/>. A damaged file is moved aside and
/// the last good copy is used; a failed write is reported to <see cref="Folders.Health"/>, leaves the file whole, and
/// is made up for at the next flush.
/// </summary>
public sealed class KeyValueStore(string path, SaveWriter writer)
{
    public const string UnreadableKeySuffix = ".unreadable";

    // Left lenient, decoding would pass off stray bytes as text, and a damaged file as a good one.
    private static readonly UTF8Encoding s_strictUtf8 =
        new(encoderShouldEmitUTF8Identifier: true, throwOnInvalidBytes: true);
    private static readonly JsonDocumentOptions s_readOptions = new() { AllowDuplicateProperties = false };
    private static readonly JsonWriterOptions s_writeOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // Escaped, a piece is at most six times as long, which the writer's pool has at hand.
    private const int TextPieceLength = 1024;

    private readonly string _backupPath = path + ".bak";
    private readonly List<string> _damagedFiles = [];
    private readonly JsonSnapshot _snapshot = new(s_writeOptions);
    private Action<IBufferWriter<byte>>? _serialize;
    private Action<Exception?>? _noteOutcome;
    private JsonObject? _values;
    private bool _hasChanges;
    private bool _defers;
    private bool _isFlushDue;
    private volatile bool _hasLastWriteFailed;

    // Read on first use, so that the log has its hooks by the time there is something to report.
    private JsonObject Values => _values ??= Load();

    public bool Has(string key) => Values.ContainsKey(key);

    /// <summary>The text under a key. A value of another type is given as its JSON.</summary>
    public string GetString(string key, string fallback = "") => TextIn(Values, key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        Values[key] is JsonValue value && value.TryGetValue(out int number) ? number : fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void Delete(string key) => _hasChanges |= Values.Remove(key);

    /// <summary>
    /// Copies a text that its owner cannot read to a side key, and flushes, so that nothing is saved over the only
    /// copy. A later, different text gets a numbered side key. Returns the side key.
    /// </summary>
    public string KeepAside(string key)
    {
        var (text, sideKey) = (GetString(key), key + UnreadableKeySuffix);
        for (var number = 2; Has(sideKey) && GetString(sideKey) != text; number++)
            sideKey = $"{key}{UnreadableKeySuffix}.{number}";
        SetString(sideKey, text);
        Flush();
        return sideKey;
    }

    /// <summary>The text under a key in the last good copy of the file, or null when it has none.</summary>
    public string? GetBackupString(string key) => TextIn(TryRead(_backupPath), key);

    /// <summary>
    /// The text under a key of a store's file, or of its last good copy when the file cannot be read; null when
    /// neither has it. It reads without moving or writing anything, so it may be asked before the store is in use.
    /// </summary>
    public static string? PeekString(string path, string key) =>
        TextIn(TryRead(path) ?? TryRead(path + ".bak"), key);

    /// <summary>How many bytes the text takes in the file as a value, escapes and quotation marks counted.</summary>
    public static long StoredSize(string value)
    {
        var bytes = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(bytes, s_writeOptions))
            json.WriteStringValue(value);
        return bytes.WrittenCount;
    }

    /// <summary>
    /// The text under a key of a store's last good copy alone, or null when it has none. Like
    /// <see cref="PeekString"/>, it reads without moving or writing anything.
    /// </summary>
    public static string? PeekBackupString(string path, string key) => TextIn(TryRead(path + ".bak"), key);

    /// <summary>Raised each time <see cref="Flush"/> hands the store's bytes to the writer.</summary>
    public event Action? HandedOver;

    /// <summary>
    /// Hands pending changes to the writer; during a deferral it only notes that they are due. False when the last
    /// write that has ended failed: the disk may then lack what was flushed, and the next flush writes it again.
    /// </summary>
    public bool Flush()
    {
        _isFlushDue |= _defers;
        var isFailing = _hasLastWriteFailed;
        if (!(_hasChanges || isFailing) || _defers)
            return !isFailing;

        try
        {
            MoveDamagedFilesAside();
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception))
        {
            // Nothing is handed over, so the writer has to hear that the file lacks what was flushed.
            writer.NoteRefused(path, exception);
            Folders.Health.Failed(path, exception);
            return false;
        }

        // Delegates made once: a lambda that captured anything here would be made at every call, even one that returns
        // above.
        writer.Replace(path, _serialize ??= Serialize, _backupPath, _noteOutcome ??= NoteOutcome);
        _hasChanges = false;
        HandedOver?.Invoke();
        return !isFailing;
    }

    /// <summary>Holds back writes until <see cref="EndDeferral"/>, so that a burst of flushes writes once.</summary>
    public void DeferFlushes() => _defers = true;

    /// <summary>Hands over what a flush during the deferral asked for. False as for <see cref="Flush"/>.</summary>
    public bool EndDeferral()
    {
        var isDue = _isFlushDue;
        (_defers, _isFlushDue) = (false, false);
        return !isDue || Flush();
    }

    private static JsonObject? TryRead(string file)
    {
        try
        {
            var text = File.ReadAllText(file, s_strictUtf8);
            var values = JsonNode.Parse(text, documentOptions: s_readOptions) as JsonObject;
            // Texts are decoded lazily; a broken escape has to show now and not at the next write.
            _ = values?.ToJsonString();
            return values;
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception)
            || exception is JsonException or InvalidOperationException or DecoderFallbackException)
        {
            return null;
        }
    }

    private void NoteOutcome(Exception? error) => _hasLastWriteFailed = error is not null;

    private void Serialize(IBufferWriter<byte> bytes) => _snapshot.Write(bytes, Values, WriteValues);

    /// <summary>Writes the values as the object's own writing does, but its texts a piece at a time.</summary>
    private static void WriteValues(Utf8JsonWriter json, JsonObject values)
    {
        json.WriteStartObject();
        for (var index = 0; index < values.Count; index++)
        {
            var (key, value) = values.GetAt(index);
            json.WritePropertyName(key);
            // A value read from the file keeps its own bytes, which it writes as they are.
            if (value is JsonValue text && !text.TryGetValue<JsonElement>(out _) && text.TryGetValue(out string? chars))
                WriteInPieces(json, chars);
            else if (value is null)
                json.WriteNullValue();
            else
                value.WriteTo(json);
        }

        json.WriteEndObject();
    }

    /// <summary>
    /// Writes a text as one value, in pieces of a few thousand characters. Whole, its escaping takes a buffer six times
    /// its length from the shared pool, which the pool makes anew each time the level's record outgrows the last: a
    /// megabyte or so in the frame of a move, and at times a collection there.
    /// </summary>
    private static void WriteInPieces(Utf8JsonWriter json, string text)
    {
        var rest = text.AsSpan();
        do
        {
            // The writer keeps the first half of a pair of surrogates that a piece ends with for the next.
            var length = Math.Min(rest.Length, TextPieceLength);
            json.WriteStringValueSegment(rest[..length], isFinalSegment: length == rest.Length);
            rest = rest[length..];
        }
        while (!rest.IsEmpty);
    }

    private static string? TextIn(JsonObject? values, string key) => values?[key] switch
    {
        null => null,
        JsonValue value when value.TryGetValue(out string? text) => text,
        var other => other.ToJsonString(),
    };

    private void Set(string key, JsonNode value)
    {
        _hasChanges |= !JsonNode.DeepEquals(Values[key], value);
        Values[key] = value;
    }

    private JsonObject Load()
    {
        var stored = Read(path) ?? Read(_backupPath);
        _values = stored ?? [];
        if (_damagedFiles.Count == 0)
            return _values;

        var remedy = stored is null ? "there is no good copy" : "the last good copy is used";
        EngineLog.Warning($"{_damagedFiles[0]} is damaged and is moved aside; {remedy}.");
        _hasChanges = true;
        Flush();
        return _values;
    }

    private JsonObject? Read(string file)
    {
        if (!File.Exists(file))
            return null;

        var values = TryRead(file);
        if (values is null)
            _damagedFiles.Add(file);
        return values;
    }

    private void MoveDamagedFilesAside()
    {
        if (_damagedFiles.Count == 0)
            return;

        foreach (var file in _damagedFiles.Where(File.Exists))
        {
            var aside = Enumerable.InfiniteSequence(1, 1).Select(number => $"{file}.damaged-{number}");
            File.Move(file, aside.First(candidate => !File.Exists(candidate)));
        }

        _damagedFiles.Clear();
    }
}
