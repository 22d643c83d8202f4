using Korva.Engine.Rendering;
using Korva.Engine.UI;

namespace Korva.Lumiva;

/// <summary>
/// Lets the pixels of its image's picture go when the image goes: large art that only a popup shows, and that would
/// otherwise stay in memory for the rest of the sitting. When the popup is shown again, the art thread makes them anew.
/// Art that another image still shows, even one under a popup that covers it, stays until the last of them goes.
/// </summary>
public sealed class ArtLetGo : Component
{
    protected override void OnDestroyed()
    {
        if (Object.Get<Image>()?.Sprite is { } sprite && !IsShownElsewhere(sprite))
            sprite.Unload();
    }

    private bool IsShownElsewhere(Sprite sprite) => SceneGraph.Current.FindAll<Image>(includeInactive: true)
        .Any(image => image.Sprite == sprite && image.Object != Object && !image.Object.IsDestroyed);
}
