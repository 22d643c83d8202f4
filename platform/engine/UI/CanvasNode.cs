namespace Korva.Engine.UI;

/// <summary>The enabled components of one object that matter to drawing and hit-testing, found in one pass.</summary>
internal readonly struct CanvasNode
{
    public CanvasNode(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].Enabled)
                continue;

            Graphic ??= components[i] as Graphic;
            Group ??= components[i] as CanvasGroup;
            RectMask ??= components[i] as RectMask;
            Mask ??= components[i] as Mask;
            Layer ??= components[i] as Canvas is { KeepsLayer: true } layer ? layer : null;
        }
    }

    public Graphic? Graphic { get; }
    public CanvasGroup? Group { get; }
    public RectMask? RectMask { get; }
    public Mask? Mask { get; }

    /// <summary>The canvas that draws the object's tree as a layer while it moves or fades.</summary>
    public Canvas? Layer { get; }
    public Graphic? MaskShape => Mask is null ? null : Graphic;

    /// <summary>Whether the canvas that shows an object's parent shows the object too.</summary>
    public static bool JoinsParent(SceneObject child) =>
        child.IsActive && child.Get<Canvas>() is null or { Enabled: true, OverrideSorting: false };
}
