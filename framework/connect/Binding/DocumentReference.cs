namespace Korva.Connect.Firebase;

/// <summary>Names one document of the store.</summary>
public readonly record struct DocumentReference(string Collection, string Id);
