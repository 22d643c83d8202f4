using Korva.Engine.Rendering;

namespace Korva.Connect;

/// <summary>The tiles of the hub's carousel, and the colours of the dots under them.</summary>
public readonly record struct AccountCarouselData(
    List<AccountCarouselTileData> AccountCarouselTileDatas, Color DotsColorOn, Color DotsColorOff);

/// <summary>One tile of the hub's carousel.</summary>
public readonly record struct AccountCarouselTileData(
    Sprite Sprite, string Title, string Text, Color TitleColor, Color TextColor);
