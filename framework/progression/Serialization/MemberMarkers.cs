namespace Korva.Connect.Progression.Serialization;

/// <summary>Leaves a member out of the local document.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonCloudOnlyAttribute : Attribute;

/// <summary>Leaves a member out of the cloud document.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonLocalOnlyAttribute : Attribute;

/// <summary>Marks a member that is read but never written.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonIgnoreSerializationAttribute : Attribute;

/// <summary>Marks a member that is written but never read.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonIgnoreDeserializationAttribute : Attribute;
