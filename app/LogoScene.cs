/*
 * Builds the logo scene from a background scaled by screen size over sprite size, on each axis
 * separately, so its proportions may change, and a logo at (0, 50).
 */
using Korva.Engine.Device;
using Korva.Engine.Rendering;

namespace Korva.App;

/// <summary>The game's logo on its background.</summary>
public static class LogoScene
{
    public static void Build()
    {
        var background = Sprite.Load("brand/background");
        new SceneObject("Background").Add(new SpriteRenderer { Sprite = background }).Transform.LocalScale =
            Screen.Current.Size / background.Size;
        new SceneObject("Logo").Add(new SpriteRenderer { Sprite = Sprite.Load("brand/logo") }).Transform.Position =
            new Vector2(0, 50);
    }
}
