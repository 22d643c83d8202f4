namespace Korva.Loc;

/// <summary>The named tag groups that texts may use.</summary>
public sealed class Tags
{
    public static Tags TagDefinition => new()
    {
        Entries =
        [
            new("title", ["b", "size=120%"]),
            new("gold", ["b", "color=#FFD45E"]),
            new("accent", ["b", "color=#7FE3FF"]),
            new("warning", ["b", "color=#FF7A9C"]),
            new("small", ["size=80%"]),
        ],
    };

    public required IReadOnlyList<TagEntry> Entries { get; init; }

    /// <summary>The entries by key, in their authored order. A key that occurs twice is an error.</summary>
    public OrderedDictionary<string, TagEntry> ToDictionary() =>
        new(Entries.Select(entry => KeyValuePair.Create(entry.TagKey, entry)));
}
