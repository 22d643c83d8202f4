namespace Korva.Engine.Storage;

/// <summary>
/// Secured texts, in a file of their own that only the owner can read. Every change is handed to the writer at once.
/// </summary>
public sealed class KeyStore(string path, SaveWriter writer)
{
    private const string DeviceIdKey = "korva_device_id";

    private readonly KeyValueStore _store = new(path, writer);

    /// <summary>A random id, made once per data folder.</summary>
    public string DeviceId
    {
        get
        {
            if (!_store.Has(DeviceIdKey))
                SaveData(DeviceIdKey, Guid.NewGuid().ToString());
            return GetData(DeviceIdKey);
        }
    }

    /// <summary>The text under a key, empty when there is none.</summary>
    public string GetData(string key) => _store.GetString(key);

    /// <summary>Like <see cref="GetData"/>, and also answers for what the device itself provides.</summary>
    public string GetSharedData(string key) => key == DeviceIdKey ? DeviceId : GetData(key);

    public void SaveData(string key, string value)
    {
        _store.SetString(key, value);
        _store.Flush();
    }

    /// <summary>
    /// Hands the texts to the writer again if their last write failed, say on a full disk: they change seldom, so the
    /// next save of anything else is their chance to reach the disk.
    /// </summary>
    public void RetryFailedWrite() => _store.Flush();

    public void DeleteData(string key)
    {
        _store.Delete(key);
        _store.Flush();
    }
}
