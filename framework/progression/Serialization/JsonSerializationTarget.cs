namespace Korva.Connect.Progression.Serialization;

/// <summary>Where a record's JSON is kept, which decides the members it has.</summary>
public enum JsonSerializationTarget
{
    Cloud = 0,
    Local = 1,
}
