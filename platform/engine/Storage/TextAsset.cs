namespace Korva.Engine.Storage;

/// <summary>The text of a JSON file.</summary>
public sealed record TextAsset(string Text) : IAsset<TextAsset>
{
    public static TextAsset? LoadAsset(string contentPath) =>
        Resources.ReadText(contentPath + ".json") is { } text ? new TextAsset(text) : null;
}
