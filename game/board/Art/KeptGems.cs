using Korva.Gems;

namespace Korva.Lumiva;

/// <summary>
/// Holds on to the picture of every gem that the palette in use has shown, so that no level has to decode one again.
/// </summary>
internal sealed class KeptGems
{
    private readonly HashSet<string> _gemIds = [];
    private SlotArtDataPalette? _palette;

    public void Keep(SlotArtDataPalette palette, string gemId)
    {
        if (palette != _palette)
            ReleaseAll();
        _palette = palette;
        if (_gemIds.Add(gemId))
            GemDB.GetGemTexture2DArray(gemId);
    }

    private void ReleaseAll()
    {
        foreach (var gemId in _gemIds)
            GemDB.ReleaseGemTexture2DArray(gemId);
        _gemIds.Clear();
    }
}
