namespace Korva.Connect.Firebase;

/// <summary>The outside service that keeps documents in named collections. Its tasks may end on any thread.</summary>
public interface IDocumentStore
{
    /// <summary>The document's members; null when there is no such document.</summary>
    Task<IReadOnlyDictionary<string, object?>?> ReadAsync(DocumentReference document);
}
