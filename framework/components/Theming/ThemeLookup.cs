using Korva.Engine.Rendering;

namespace Korva.Components;

/// <summary>The two ids under which a view asks the theme for its properties.</summary>
public readonly record struct ThemeLookup(Component Component, string? Id, string FallbackId)
{
    public string GetString(string defaultValue, string propertyId) =>
        CustomizeId.GetString(Component, Id, FallbackId, defaultValue, propertyId);

    public Color GetColor(Color defaultValue, string propertyId) =>
        CustomizeId.GetColor(Component, Id, FallbackId, defaultValue, propertyId);

    public Sprite? GetSprite(Sprite? defaultValue, string propertyId) =>
        CustomizeId.GetSprite(Component, Id, FallbackId, defaultValue, propertyId);
}
