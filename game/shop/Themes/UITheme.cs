using Korva.Components;

namespace Korva.Lumiva;

/// <summary>One whole look of the game: the overrides of its screens, its gems and its tubes.</summary>
public sealed class UITheme
{
    /// <summary>Also the theme id of the shop item that sells it.</summary>
    public required string Id { get; init; }

    public required CustomizeIdBank CustomizeIdBank { get; init; }

    public required SlotArtDataPalette SlotArtDataPalette { get; init; }

    public required StackArtDataTube StackArtDataTube { get; init; }
}
