using System.Reflection;

namespace Korva.Connect.Progression;

/// <summary>Gives a record class its schema version. Raise it whenever stored documents need upgrading.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ProgressionSchemaVersionAttribute(int schemaVersion) : Attribute
{
    public int SchemaVersion { get; } = schemaVersion;

    /// <summary>The schema version of a record class.</summary>
    public static int Of(Type recordType) =>
        recordType.GetCustomAttribute<ProgressionSchemaVersionAttribute>()?.SchemaVersion
        ?? throw new InvalidOperationException($"{recordType.Name} has no schema version.");
}
