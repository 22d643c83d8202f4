namespace Korva.Engine.Input;

/// <summary>The text entry of a host without a window. Its clipboard is its own.</summary>
internal sealed class NoTextEntry : ITextEntry
{
    public string Clipboard { get; set; } = "";

    public void Start(TextEntryRequest request) { }

    public void Stop() { }
}
