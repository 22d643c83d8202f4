/*
 * Turns an element's ids and a property name into full ids and looks up an override for them. Each
 * typed getter passes its manager lookup to Find and falls back to the default on null. The
 * shorter forms read both ids from the CustomizeId component on the element's object and then call
 * the longer ones, so both follow the same rules.
 */
using Korva.Engine.Rendering;

namespace Korva.Components;

/// <summary>
/// Asks the live theme for one property of an element: first under the element's own id, then under its fallback id
/// (for the kit, its class name); failing both, the caller's default stays. An empty id switches theming off. As a
/// component it gives both ids to the forms that take none.
/// </summary>
public sealed class CustomizeId(string customizeId, string customizeIdFallback) : Component
{
    private string Id => customizeId;
    private string Fallback => customizeIdFallback;

    /// <summary>
    /// "Shop" and "text" give "Shop.text"; with an empty property the id stands alone, and a null
    /// id then becomes an empty string.
    /// </summary>
    public static string GetFullCustomizeId(string? customizeId, string propertyId) =>
        string.IsNullOrEmpty(propertyId) ? customizeId ?? "" : $"{customizeId}.{propertyId}";

    public static string GetString(
        Component component, string? id, string? fallbackId, string defaultValue, string propertyId) =>
        Find(CustomizeIdManager.GetStringOverride, id, fallbackId, propertyId) ?? defaultValue;

    /// <summary>
    /// Goes through FindColor, as the manager reports a colour by a bool and an out value rather
    /// than by null.
    /// </summary>
    public static Color GetColor(
        Component component, string? id, string? fallbackId, Color defaultValue, string propertyId) =>
        Find(FindColor, id, fallbackId, propertyId) ?? defaultValue;

    public static Sprite? GetSprite(
        Component component, string? id, string? fallbackId, Sprite? defaultValue, string propertyId) =>
        Find(CustomizeIdManager.GetSpriteOverride, id, fallbackId, propertyId) ?? defaultValue;

    public static Texture? GetTexture(
        Component component, string? id, string? fallbackId, Texture? defaultValue, string propertyId) =>
        Find(CustomizeIdManager.GetTextureOverride, id, fallbackId, propertyId) ?? defaultValue;

    public static ITemplate<Component>? GetTemplate(
        Component component, string? id, string? fallbackId, ITemplate<Component>? defaultValue, string propertyId) =>
        Find(CustomizeIdManager.GetTemplateOverride, id, fallbackId, propertyId) ?? defaultValue;

    /// <summary>
    /// Without a CustomizeId component both ids are null, so Find looks nothing up and the default
    /// is returned.
    /// </summary>
    public static string GetString(Component component, string defaultValue, string propertyId) =>
        GetString(component, On(component)?.Id, On(component)?.Fallback, defaultValue, propertyId);

    public static Color GetColor(Component component, Color defaultValue, string propertyId) =>
        GetColor(component, On(component)?.Id, On(component)?.Fallback, defaultValue, propertyId);

    public static Sprite? GetSprite(Component component, Sprite? defaultValue, string propertyId) =>
        GetSprite(component, On(component)?.Id, On(component)?.Fallback, defaultValue, propertyId);

    public static Texture? GetTexture(Component component, Texture? defaultValue, string propertyId) =>
        GetTexture(component, On(component)?.Id, On(component)?.Fallback, defaultValue, propertyId);

    public static ITemplate<Component>? GetTemplate(
        Component component, ITemplate<Component>? defaultValue, string propertyId) =>
        GetTemplate(component, On(component)?.Id, On(component)?.Fallback, defaultValue, propertyId);

    public string GetCustomizeId(string propertyId) => GetFullCustomizeId(Id, propertyId);

    private static CustomizeId? On(Component component) => component.Object.Get<CustomizeId>();

    /// <summary>
    /// The nullable result lets a missing colour be told from a real one, which the ?? in GetColor
    /// relies on.
    /// </summary>
    private static Color? FindColor(string id, string? fallbackId) =>
        CustomizeIdManager.GetColorOverride(id, fallbackId, out var color) ? color : null;

    /// <summary>
    /// An empty own id ends the search at once, even if there is a fallback id. Otherwise both full
    /// ids go to the lookup in one call: "Shop" with fallback "TabButton" and property "buttonTop"
    /// asks for "Shop.buttonTop" and "TabButton.buttonTop". T must be a type whose default is null,
    /// or the callers' ?? could not detect a miss.
    /// </summary>
    private static T? Find<T>(Func<string, string?, T> lookUp, string? id, string? fallbackId, string propertyId) =>
        string.IsNullOrEmpty(id)
            ? default
            : lookUp(GetFullCustomizeId(id, propertyId), GetFullCustomizeId(fallbackId, propertyId));
}
