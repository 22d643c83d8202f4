namespace Korva.Gems;

/// <summary>A type of batched renderer that its pool can make.</summary>
public interface IRendererFactory<out T>
{
    static abstract T Create(RendererKey key);
}
