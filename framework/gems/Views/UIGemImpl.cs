/*
 * Draws a gem inside a canvas through three images, sized by their rect transforms. LoadGemData
 * takes a material copy for this gem alone, and CleanMaterialReferences hands that same copy back
 * with the gem's id. Sorting layer and sparkle screen scale have no effect here.
 */
using Korva.Engine.Rendering;
using Korva.Engine.UI;

namespace Korva.Gems;

/// <summary>A gem inside a canvas, made of three images. It has a material of its own.</summary>
public sealed class UIGemImpl : ThreePartGem<Image>
{
    public RectTransform RectTransform => Object.RectTransform;

    /// <summary>
    /// The smaller ratio serves both axes, so the spots keep their proportions: a 100 by 80 gem
    /// with a 50 by 50 sprite has ratios 2 and 1.6, and its spots are scaled by 1.6.
    /// </summary>
    protected override float SparkleSpotScale => MathF.Min(Size.X / GemSpriteSize.X, Size.Y / GemSpriteSize.Y);

    public override void AdaptLayout()
    {
        RectTransform.Resize(Size);
        base.AdaptLayout();
    }

    /// <summary>Does nothing: the canvas orders what is in it.</summary>
    public override void SetSortingLayer(string layerName) { }

    public override (string LayerName, int Order) GetDepth() => ("", 0);

    public override void SetScreenScaleInSparkleRenderer(float scale) { }

    protected override void CreateHierarchy()
    {
        // Created from back to front, as this class sets no sorting order on the images.
        SceneObject.CreateRect("UIshadow", Transform).Add(ShadowPart);
        SceneObject.CreateRect("UIgem", Transform).Add(GemPart);
        SceneObject.CreateRect("UIsparkle", Transform).Add(SparklePart);
    }

    protected override void LoadGemData(GemInfos record)
    {
        GemMaterial = GemDB.GetGemUniqueMaterialCopy(record.Key);
        base.LoadGemData(record);
    }

    protected override void ApplyGemDataToRenderers()
    {
        Dress(GemPart, null, GemMaterial);
        base.ApplyGemDataToRenderers();
    }

    protected override void CleanMaterialReferences()
    {
        // Must come before the base call, which clears GemMaterial. The null check lets a gem with
        // no material, or one already cleaned, pass without a release.
        if (GemMaterial is not null)
            GemDB.ReleaseGemUniqueMaterialCopy(ID, GemMaterial);
        base.CleanMaterialReferences();
    }

    protected override Color ColorOf(Image part) => part.Color;

    protected override void Tint(Image part, Color color) => part.Color = color;

    protected override void Resize(Image part, Vector2 size) => part.RectTransform.Resize(size);

    protected override void Dress(Image part, Sprite? sprite, Material? material) =>
        (part.Sprite, part.Material) = (sprite, material);
}
