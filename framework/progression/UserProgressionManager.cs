using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korva.Connect.Progression.Serialization;
using Korva.Engine.Storage;
using Korva.Engine.Timing;

namespace Korva.Connect.Progression;

/// <summary>
/// Keeps one player record in memory and, as a JSON document, under one key of the key-value store. A stored document
/// that cannot be used never stops a launch and is never lost: it is copied to a side key and play starts afresh.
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
        PlayerPrefsKey = playerPrefsKey;
        retrievedFromPlayerPrefs = Prefs.Has(playerPrefsKey);
        if (!retrievedFromPlayerPrefs)
            return;

        var status = LoadHead(Prefs.GetString(playerPrefsKey));
        if (status == SaveDataStatus.Upgraded)
            SaveToLocal();
        else if (status != SaveDataStatus.UpToDate)
            Prefs.KeepAside(playerPrefsKey);
    }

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
        JsonSerializer.Serialize(data, data.GetType(), RecordJson.ForWriting(data.JsonTypes(), target));

    /// <summary>Reads a record of the same game as the one in memory.</summary>
    public static AUserProgressionData? Deserialize(string text, JsonSerializationTarget target) =>
        (AUserProgressionData?)JsonSerializer.Deserialize(
            text, Current.Factory.TypeToDeserialize, RecordJson.ForReading(Data.JsonTypes(), target));

    /// <summary>The record in a document, or an empty one when it is corrupted or of a newer schema.</summary>
    /// <exception cref="MigrationException">The upgrader threw, or a member has the wrong type.</exception>
    public static AUserProgressionData LoadFromSaveData(
        string serializedData, JsonSerializationTarget target, out SaveDataStatus status)
    {
        try
        {
            var payload = ParsePayload(serializedData);
            status = TryUpgradePayload(payload);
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

    /// <summary>Classifies a document by its schema version, and upgrades an older one in place.</summary>
    public static SaveDataStatus TryUpgradePayload(JsonObject? payload)
    {
        if (payload is not { Count: > 0 } || ReadVersion(payload) is not { } version)
            return SaveDataStatus.Corrupted;
        if (version == Data.SerializedSchemaVersion)
            return SaveDataStatus.UpToDate;
        if (version > Data.SerializedSchemaVersion)
            return SaveDataStatus.NewerSchemaVersion;

        Current.Upgrader.UpgradePayload(version, payload);
        return SaveDataStatus.Upgraded;
    }

    private static SaveDataStatus LoadHead(string text)
    {
        try
        {
            Current.VersionControl.SetHead(LoadFromSaveData(text, JsonSerializationTarget.Local, out var status));
            return status;
        }
        catch (MigrationException exception)
        {
            EngineLog.Exception(exception);
            return SaveDataStatus.Corrupted;
        }
    }

    private static JsonObject? ParsePayload(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<JsonObject>(text);
        }
        catch (JsonException exception)
        {
            EngineLog.Exception(exception);
            return null;
        }
    }

    private static int? ReadVersion(JsonObject payload)
    {
        if (!payload.TryGetPropertyValue(VersionKey, out var stored))
            return Refuse($"Missing key {VersionKey} in save.");
        if (!int.TryParse(stored?.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var version))
            return Refuse($"Bad format for key {VersionKey} in save ({stored}).");

        return version >= 0 ? version : Refuse($"{VersionKey} must be a positive integer ({stored}).");

        static int? Refuse(string reason)
        {
            EngineLog.Error(reason);
            return null;
        }
    }

    private static void WriteHead()
    {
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

    private sealed class State
    {
        public Setup? Setup { get; set; }
        public string Key { get; set; } = "";
        public bool IsModifiedSinceLastPush { get; set; }
        public bool IsRemoteUpdaterRunning { get; set; }
        public Action<AUserProgressionData>? Saved { get; set; }
        public Action<AUserProgressionData>? WasReset { get; set; }
    }
}
