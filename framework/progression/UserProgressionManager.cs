using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korva.Connect.Progression.Serialization;
using Korva.Engine.Storage;
using Korva.Engine.Timing;

namespace Korva.Connect.Progression;

/// <summary>
/// Keeps one player record in memory and, as a JSON document, under one key of the key-value store. A stored document
/// that cannot be used never stops a launch and is never lost: it is copied to a side key, and play goes on from the
/// store's last good copy of the record, or afresh. A document of a newer schema is left as it is and never saved over.
/// </summary>
public static class UserProgressionManager
{
    private const string VersionKey = AUserProgressionData.SchemaVersionKey;

    /// <summary>Raised after each ordinary save.</summary>
    public static event Action<AUserProgressionData>? OnSaved
    {
        add => Store.Saved += value;
        remove => Store.Saved -= value;
    }

    /// <summary>Raised with the new record once <see cref="Reset"/> has saved it.</summary>
    public static event Action<AUserProgressionData>? OnReset
    {
        add => Store.WasReset += value;
        remove => Store.WasReset -= value;
    }

    /// <summary>The record. <see cref="Reset"/> replaces the object, so do not hold on to it.</summary>
    public static AUserProgressionData Data => Current.VersionControl.Head;

    public static string PlayerPrefsKey
    {
        get => Store.Key;
        set => Store.Key = value;
    }

    public static bool IsModifiedSinceLastPush => Store.IsModifiedSinceLastPush;

    public static bool IsRemoteUpdaterRunning => Store.IsRemoteUpdaterRunning;

    private static State Store => Host.State<State>();

    private static Setup Current =>
        Store.Setup ?? throw new InvalidOperationException("The progression store has not been initialised.");

    public static void Init(
        IUserProgressionDataFactory dataFactory,
        IUserProgressionDataUpgrader dataUpgrader,
        string versionControlBaseUrl,
        string playerPrefsKey,
        out bool retrievedFromPlayerPrefs)
    {
        Store.Setup = new Setup(dataFactory, dataUpgrader, versionControlBaseUrl);
        Store.KeepsNewerDocument = false;
        PlayerPrefsKey = playerPrefsKey;
        retrievedFromPlayerPrefs = Prefs.Has(playerPrefsKey);
        var stored = retrievedFromPlayerPrefs ? Read(Prefs.GetString(playerPrefsKey)) : null;
        if (stored?.Status == SaveDataStatus.NewerSchemaVersion)
            KeepNewerDocument();
        else if (Prefs.GetBackupString(playerPrefsKey) is { } backup && IsOfNewer(backup))
            KeepNewerDocumentOfBackup(backup, retrievedFromPlayerPrefs);
        else if (stored?.Status == SaveDataStatus.Corrupted)
            RecoverFromBackup(stored.Problem);
        else if (stored is not null)
            UseAsHead(stored);
    }

    /// <summary>
    /// Whether a stored document was written with a newer schema than the record class has, so that it must not be
    /// saved over. It logs nothing, and needs no <see cref="Init"/>.
    /// </summary>
    public static bool IsOfNewerSchema(string? serializedData, Type recordType) =>
        serializedData is not null
        && ParsePayload(serializedData, out _) is { } payload
        && ReadVersion(payload, out _) > ProgressionSchemaVersionAttribute.Of(recordType);

    /// <summary>
    /// Whether this run found a document of a newer schema, in the store or in its last good copy, and keeps it under
    /// the key: nothing that saves, resets or clears the record may then write there.
    /// </summary>
    public static bool KeepsNewerDocument => Store.KeepsNewerDocument;

    public static void SaveToLocal()
    {
        WriteHead();
        Store.Saved?.Invoke(Data);
    }

    /// <summary>Replaces the record by a new player's, and saves that.</summary>
    public static void Reset()
    {
        StopRemoteUpdater();
        Store.Setup = new Setup(Current.Factory, Current.Upgrader, Current.BaseUrl);
        WriteHead();
        Store.WasReset?.Invoke(Data);
    }

    public static void StopRemoteUpdater() => Store.IsRemoteUpdaterRunning = false;

    public static string Serialize(AUserProgressionData data, JsonSerializationTarget target) =>
        JsonSerializer.Serialize(data, RecordJson.ForWriting(data.JsonTypes(), data.GetType(), target));

    /// <summary>Reads a record of the same game as the one in memory.</summary>
    public static AUserProgressionData? Deserialize(string text, JsonSerializationTarget target) =>
        (AUserProgressionData?)JsonSerializer.Deserialize(
            text, RecordJson.ForReading(Data.JsonTypes(), Current.Factory.TypeToDeserialize, target));

    /// <summary>The record in a document, or an empty one when it is corrupted or of a newer schema.</summary>
    /// <exception cref="MigrationException">The upgrader threw, or a member has the wrong type.</exception>
    public static AUserProgressionData LoadFromSaveData(
        string serializedData, JsonSerializationTarget target, out SaveDataStatus status)
    {
        var record = Load(serializedData, target, out status, out var problem);
        Report(problem);
        return record;
    }

    /// <summary>Classifies a document by its schema version, and upgrades an older one in place.</summary>
    public static SaveDataStatus TryUpgradePayload(JsonObject? payload)
    {
        var status = Classify(payload, out var problem);
        Report(problem);
        return status;
    }

    /// <exception cref="MigrationException">The upgrader threw, or a member has the wrong type.</exception>
    private static AUserProgressionData Load(
        string serializedData, JsonSerializationTarget target, out SaveDataStatus status, out string? problem)
    {
        try
        {
            var payload = ParsePayload(serializedData, out problem);
            status = Classify(payload, out var versionProblem);
            problem ??= versionProblem;
            if (payload is null || status is SaveDataStatus.Corrupted or SaveDataStatus.NewerSchemaVersion)
                return Current.Factory.Empty();

            var text = status == SaveDataStatus.Upgraded ? payload.ToJsonString() : serializedData;
            if (Deserialize(text, target) is { } record)
                return record;

            status = SaveDataStatus.Corrupted;
            return Current.Factory.Empty();
        }
        catch (Exception exception)
        {
            throw new MigrationException("AUserProgressionData version upgrade as thrown an exception.", exception);
        }
    }

    private static SaveDataStatus Classify(JsonObject? payload, out string? problem)
    {
        problem = null;
        if (payload is not { Count: > 0 } || ReadVersion(payload, out problem) is not { } version)
            return SaveDataStatus.Corrupted;
        if (version == Data.SerializedSchemaVersion)
            return SaveDataStatus.UpToDate;
        if (version > Data.SerializedSchemaVersion)
            return SaveDataStatus.NewerSchemaVersion;

        Current.Upgrader.UpgradePayload((int)version, payload);
        return SaveDataStatus.Upgraded;
    }

    /// <summary>A stored document as the store reads it, and what was wrong with it, in one line.</summary>
    private static Reading Read(string text)
    {
        try
        {
            var record = Load(text, JsonSerializationTarget.Local, out var status, out var problem);
            return new Reading(record, status, problem);
        }
        catch (MigrationException exception)
        {
            var reason = exception.InnerException?.Message ?? exception.Message;
            return new Reading(Current.Factory.Empty(), SaveDataStatus.Corrupted, QuotedFirstLine(reason));
        }
    }

    private static void UseAsHead(Reading stored)
    {
        Current.VersionControl.SetHead(stored.Record);
        if (stored.Status == SaveDataStatus.Upgraded)
            SaveToLocal();
    }

    /// <summary>
    /// Keeps an unusable document under a side key, and goes on from the record in the store's last good copy when
    /// that one can be used. The player hears of it once, without a stack trace.
    /// </summary>
    private static void RecoverFromBackup(string? problem)
    {
        var backup = Prefs.GetBackupString(PlayerPrefsKey) is { } text ? Read(text) : null;
        var sideKey = Prefs.KeepAside(PlayerPrefsKey);
        var what = $"The save under {PlayerPrefsKey} cannot be read: {problem ?? "it is empty."}";
        if (backup is { Status: SaveDataStatus.UpToDate or SaveDataStatus.Upgraded })
        {
            Current.VersionControl.SetHead(backup.Record);
            SaveToLocal();
            EngineLog.Warning($"{what} The last good copy is used, and the text is kept under {sideKey}.");
        }
        else if (problem is not null)
        {
            // Whoever started the game from a terminal hears that their progress was set aside.
            EngineLog.Tell(LogLevel.Warning, $"{what} Play starts afresh, and the text is kept under {sideKey}.");
        }
    }

    /// <summary>An older game must not lose what a newer one saved: the document stays, and this run saves none.</summary>
    private static void KeepNewerDocument()
    {
        Store.KeepsNewerDocument = true;
        EngineLog.Warning(
            $"The save under {PlayerPrefsKey} was made by a newer version of the game. It is left as it is, and this "
            + "run's progress is not saved.");
    }

    /// <summary>
    /// The store's file would replace its last good copy at its next write, and the newer document with it: it goes
    /// back under the key, where this run leaves it, and what the key held is kept aside.
    /// </summary>
    private static void KeepNewerDocumentOfBackup(string backup, bool hasStored)
    {
        var keptAside = hasStored ? $" What was there is kept under {Prefs.KeepAside(PlayerPrefsKey)}." : "";
        Prefs.SetString(PlayerPrefsKey, backup);
        Prefs.Flush();
        Store.KeepsNewerDocument = true;
        EngineLog.Warning(
            $"The last good copy of the save under {PlayerPrefsKey} was made by a newer version of the game. It is put "
            + $"back as it is, and this run's progress is not saved.{keptAside}");
    }

    private static bool IsOfNewer(string text) => IsOfNewerSchema(text, Data.GetType());

    private static JsonObject? ParsePayload(string text, out string? problem)
    {
        problem = null;
        try
        {
            var payload = ParseObject(text);
            // Names and texts are decoded on first use; a broken escape has to show now.
            _ = payload?.ToJsonString();
            return payload;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            problem = QuotedFirstLine(exception.Message);
            return null;
        }
    }

    /// <summary>The document as an object, duplicate names and all; the literal null gives none.</summary>
    /// <exception cref="JsonException">The text is no JSON, or JSON of another kind than an object.</exception>
    private static JsonObject? ParseObject(string text) => JsonNode.Parse(text) switch
    {
        null => null,
        JsonObject document => document,
        _ => throw new JsonException($"The JSON value could not be converted to {typeof(JsonObject)}."),
    };

    private static long? ReadVersion(JsonObject payload, out string? problem)
    {
        problem = null;
        if (!payload.TryGetPropertyValue(VersionKey, out var stored))
            problem = $"Missing key {VersionKey} in save.";
        else if (WholeNumberIn(stored?.ToString()) is not { } version)
            problem = $"Bad format for key {VersionKey} in save ({Shown(stored)}).";
        else if (version < 0)
            problem = $"{VersionKey} must be a positive integer ({Shown(stored)}).";
        else
            return version;

        return null;
    }

    /// <summary>
    /// A whole number written as a number or as a numeric text, whatever its size: one past what a long holds reads
    /// as the most a long holds, which is still larger than any version a record class can have. A number so large
    /// that a double has no room for its fraction counts as whole.
    /// </summary>
    private static long? WholeNumberIn(string? text)
    {
        const NumberStyles style = NumberStyles.Float;
        if (long.TryParse(text, style, CultureInfo.InvariantCulture, out var number))
            return number;

        // Digits alone: a double also reads words such as Infinity.
        if (text is null || !text.All(IsPartOfNumber)
            || !double.TryParse(text, style, CultureInfo.InvariantCulture, out var large) || large != Math.Floor(large))
            return null;

        return large < 0 ? long.MinValue : long.MaxValue;
    }

    private static bool IsPartOfNumber(char character) =>
        char.IsAsciiDigit(character) || character is '+' or '-' or '.' or 'e' or 'E' || char.IsWhiteSpace(character);

    private static void Report(string? problem)
    {
        if (problem is not null)
            EngineLog.Warning(problem);
    }

    /// <summary>
    /// A stored value as a line shows it: a text as it is, anything else as its JSON. Either comes from the save, so it
    /// is quoted, as outside text is, to stay on one line that it cannot pass for another.
    /// </summary>
    private static string Shown(JsonNode? stored) => stored switch
    {
        null => "null",
        JsonValue value when value.TryGetValue(out string? text) => OutsideText.Quote(text),
        _ => OutsideText.Quote(stored.ToJsonString()),
    };

    /// <summary>What a reader said of a save, which may repeat names and texts from it.</summary>
    private static string QuotedFirstLine(string text) => OutsideText.Quote(text.Split('\n')[0].Trim());

    private static void WriteHead()
    {
        if (Store.KeepsNewerDocument)
            return;

        Store.IsModifiedSinceLastPush = true;
        Data.UpdatedAt = Clock.Wall.GetLocalNow();
        Prefs.SetString(PlayerPrefsKey, Serialize(Data, JsonSerializationTarget.Local));
        Prefs.Flush();
    }

    /// <summary>What the game handed over, and the record made from it.</summary>
    private sealed record Setup(
        IUserProgressionDataFactory Factory, IUserProgressionDataUpgrader Upgrader, string BaseUrl)
    {
        public ProgressionVersionControl VersionControl { get; } = new(Factory, BaseUrl);
    }

    private sealed record Reading(AUserProgressionData Record, SaveDataStatus Status, string? Problem);

    private sealed class State
    {
        public Setup? Setup { get; set; }
        public string Key { get; set; } = "";
        public bool IsModifiedSinceLastPush { get; set; }
        public bool IsRemoteUpdaterRunning { get; set; }
        public bool KeepsNewerDocument { get; set; }
        public Action<AUserProgressionData>? Saved { get; set; }
        public Action<AUserProgressionData>? WasReset { get; set; }
    }
}
