using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korva.Engine.Storage;

/// <summary>
/// Texts and whole numbers by key, kept in one flat JSON file. Changes reach the disk on <see cref="Flush"/>. A
/// damaged file is moved aside and the last good copy is used; a failed write is logged and leaves the file whole.
/// </summary>
public sealed class KeyValueStore(string path)
{
    private static readonly JsonDocumentOptions s_readOptions = new() { AllowDuplicateProperties = false };
    private static readonly JsonSerializerOptions s_writeOptions = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private JsonObject? _values;
    private bool _hasChanges;
    private bool _isFileDamaged;

    private string BackupPath => path + ".bak";

    // Read on first use, so that the log has its hooks by the time there is something to report.
    private JsonObject Values => _values ??= Load();

    public bool Has(string key) => Values.ContainsKey(key);

    /// <summary>The text under a key. A value of another type is given as its JSON.</summary>
    public string GetString(string key, string fallback = "") => Values[key] switch
    {
        null => fallback,
        JsonValue value when value.TryGetValue(out string? text) => text,
        var other => other.ToJsonString(),
    };

    public int GetInt(string key, int fallback = 0) =>
        Values[key] is JsonValue value && value.TryGetValue(out int number) ? number : fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void Delete(string key) => _hasChanges |= Values.Remove(key);

    /// <summary>Writes pending changes. False when that failed; they then stay pending.</summary>
    public bool Flush()
    {
        if (!_hasChanges)
            return true;

        try
        {
            MoveDamagedFileAside();
            OwnerFiles.Replace(path, JsonSerializer.SerializeToUtf8Bytes(Values, s_writeOptions), BackupPath);
            _hasChanges = false;
            return true;
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception))
        {
            EngineLog.Error($"Could not write {path}: {exception.Message}");
            return false;
        }
    }

    private static JsonObject? TryRead(string file)
    {
        try
        {
            var values = JsonNode.Parse(File.ReadAllText(file), documentOptions: s_readOptions) as JsonObject;
            // Texts are decoded lazily; a broken escape has to show now and not at the next write.
            _ = values?.ToJsonString();
            return values;
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException || OwnerFiles.IsFileError(exception))
        {
            return null;
        }
    }

    private void Set(string key, JsonNode value)
    {
        _hasChanges |= !JsonNode.DeepEquals(Values[key], value);
        Values[key] = value;
    }

    private JsonObject Load()
    {
        if (!File.Exists(path))
            return TryRead(BackupPath) ?? [];
        if (TryRead(path) is { } values)
            return values;

        var backup = TryRead(BackupPath);
        var remedy = backup is null ? "there is no good copy" : "the last good copy is used";
        EngineLog.Warning($"{path} is damaged and is moved aside; {remedy}.");
        _values = backup ?? [];
        _isFileDamaged = _hasChanges = true;
        Flush();
        return _values;
    }

    private void MoveDamagedFileAside()
    {
        if (_isFileDamaged && File.Exists(path))
        {
            var aside = Enumerable.InfiniteSequence(1, 1).Select(number => $"{path}.damaged-{number}");
            File.Move(path, aside.First(candidate => !File.Exists(candidate)));
        }

        _isFileDamaged = false;
    }
}
