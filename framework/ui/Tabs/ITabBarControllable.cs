using Korva.Engine.Rendering;

namespace Korva.UI;

/// <summary>A controller that can be one tab of a <see cref="TabBarViewController"/>.</summary>
public interface ITabBarControllable
{
    string TabBarItemLabel { get; }
    Sprite? TabBarItemSelectedSprite { get; }
    Sprite? TabBarItemUnselectedSprite { get; }

    /// <summary>Runs on every tap of the tab, also when it is already selected.</summary>
    void TabBarOnClickAction();
}
