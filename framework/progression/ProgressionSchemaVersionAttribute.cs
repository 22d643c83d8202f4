namespace Korva.Connect.Progression;

/// <summary>Gives a record class its schema version. Raise it whenever stored documents need upgrading.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ProgressionSchemaVersionAttribute(int schemaVersion) : Attribute
{
    public int SchemaVersion { get; } = schemaVersion;
}
