using Korva.Engine.Rendering;
using Korva.Engine.UI;

namespace Korva.Lumiva;

/// <summary>
/// Lets the pixels of its image's picture go when the image goes: large art that only a popup shows, and that would
/// otherwise stay in memory for the rest of the sitting. When the popup is shown again, the art thread makes them anew.
/// </summary>
public sealed class ArtLetGo : Component
{
    protected override void OnDestroyed() => Object.Get<Image>()?.Sprite?.Unload();
}
