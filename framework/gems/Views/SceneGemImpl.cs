/*
 * Draws a gem in the scene through three sprite renderers, supplying the drawing steps that
 * ThreePartGem leaves open. LoadGemData takes the material shared under the gem's id,
 * ApplyGemDataToRenderers puts it on the picture and sets the sorting orders, and
 * CleanMaterialReferences releases it by id. Taking and releasing belong together, so a change to
 * one needs a look at the other.
 */
using Korva.Engine.Rendering;

namespace Korva.Gems;

/// <summary>A gem made of three sprite renderers. All gems of one id share a material.</summary>
public sealed class SceneGemImpl : ThreePartGem<SpriteRenderer>
{
    public static new SceneGemImpl Instantiate(string gemId, Transform parent) =>
        Create(new SceneGemImpl(), gemId, parent);

    public override void SetSortingLayer(string layerName)
    {
        foreach (var renderer in Object.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            renderer.SortingLayer = layerName;
    }

    public void SortRenderersByGemData() =>
        (ShadowPart.SortingOrder, GemPart.SortingOrder, SparklePart.SortingOrder) =
        (ShadowOrder, GemOrder, SparkleOrder);

    public override (string LayerName, int Order) GetDepth() => (GemPart.SortingLayer, GemPart.SortingOrder);

    /// <summary>
    /// The scale sits on the transform, apart from the Size that Resize writes, so AdaptLayout does
    /// not undo it.
    /// </summary>
    public override void SetScreenScaleInSparkleRenderer(float scale) =>
        SparklePart.Transform.LocalScale = new Vector2(scale);

    protected override void CreateHierarchy()
    {
        AddPart("shadow", ShadowPart);
        AddPart("gem", GemPart);
        AddPart("sparkle", SparklePart);
    }

    protected override void LoadGemData(GemInfos record)
    {
        // Set before the base call, since Layers reads its texture from this material and gives
        // null without one.
        GemMaterial = GemDB.GetGemSharedMaterial(record.Key);
        base.LoadGemData(record);
    }

    protected override void ApplyGemDataToRenderers()
    {
        // The sprite only lends its quad; the material brings the picture.
        Dress(GemPart, ShadowSprite, GemMaterial);
        // The base call dresses the shadow and the sparkle but not the picture.
        base.ApplyGemDataToRenderers();
        SortRenderersByGemData();
    }

    protected override void CleanMaterialReferences()
    {
        GemDB.ReleaseGemSharedMaterial(ID);
        base.CleanMaterialReferences();
    }

    protected override Color ColorOf(SpriteRenderer part) => part.Color;

    protected override void Tint(SpriteRenderer part, Color color) => part.Color = color;

    protected override void Resize(SpriteRenderer part, Vector2 size) => part.Size = size;

    protected override void Dress(SpriteRenderer part, Sprite? sprite, Material? material) =>
        (part.Sprite, part.Material) = (sprite, material);

    private void AddPart(string name, SpriteRenderer part)
    {
        // Resize writes the part's Size instead of scaling its transform, and a sliced sprite is
        // drawn to that size.
        part.DrawMode = SpriteDrawMode.Sliced;
        new SceneObject(name, Transform).Add(part);
    }
}
