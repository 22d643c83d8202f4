using Korva.Lumiva;

namespace Korva.Harness;

/// <summary>Where to point on a board.</summary>
public static class BoardPlaces
{
    /// <summary>The middle of a tube's lowest cell, which no button ever covers.</summary>
    public static Vector2 PointOf(this GameplaySort session, int tube) =>
        session.SlotsManager.Layout.GetSlotUI(tube, 0).ArtAnchor.Position;
}
