namespace Korva.Connect.Progression;

/// <summary>What a stored document turned out to be.</summary>
public enum SaveDataStatus
{
    Corrupted = 0,
    Upgraded = 1,
    UpToDate = 2,
    NewerSchemaVersion = 3,
}
