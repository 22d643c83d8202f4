namespace Korva.Connect.Firebase;

/// <summary>The outside service that keeps documents in named collections. Its tasks may end on any thread.</summary>
public interface IDocumentStore
{
    /// <summary>The document's members; null when there is no such document.</summary>
    Task<IReadOnlyDictionary<string, object?>?> ReadAsync(DocumentReference document);
}

/// <summary>Names one document of the store.</summary>
public readonly record struct DocumentReference(string Collection, string Id);
