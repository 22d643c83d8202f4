namespace Korva.Engine.Storage;

/// <summary>A type that can be read from the content folder, and so from a <see cref="Bundle"/>.</summary>
public interface IAsset<TSelf> where TSelf : class
{
    /// <summary>Reads the asset at a content path given without its extension; null when there is none.</summary>
    static abstract TSelf? LoadAsset(string contentPath);
}
