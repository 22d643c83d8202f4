/*
 * Draws one gem through slots of shared renderers, each held as a handle that is usable only while
 * IsInitialized holds. LoadGemData takes the texture, ApplyGemDataToRenderers makes the slots, and
 * CleanMaterialReferences gives both back before another record or on destruction. At most one of
 * the sharp and blurred handles is live, and Picture with PictureSlot hides which. A change of the
 * transform is passed on by UpdateGem, so it has to run after the gem moves.
 */
using Korva.Engine.Rendering;

namespace Korva.Gems;

/// <summary>
/// The gem of the board. It has no child objects: its picture (sharp, or blurred along its motion), its shadow and
/// its sparkle are slots of the batched renderers, which it keeps in step with its transform.
/// </summary>
public sealed class GPUGemImpl : Gem
{
    private TextureArray? _gemTexture;
    private GPURendererGem.GPUSprite _sharp;
    private GPURendererGemBlur.GPUSprite _blurred;
    private GPURendererBasic.GPUSprite _shadow;
    private GPURendererSparkle.GPUSprite _sparkle;
    private Vector2 _shadowLocalOffset;
    private Vector2 _sparkleLocalOffset;
    private float _sparkleLocalAngle;
    /// <summary>
    /// The kind that the next CreatePicture makes, not the kind now live. The two differ from
    /// SetBlurFlagForNextLayerChange until the next change of layer or record.
    /// </summary>
    private bool _wantBlur;
    /// <summary>
    /// Kept apart from the slots because the gem can be enabled before it has any; slots made later
    /// are given this value.
    /// </summary>
    private bool _isShown;

    /// <summary>The layer index of new sharp gems, and of all new shadows and sparkles.</summary>
    public static int TMPDefaultLayer => SortingLayers.IndexOf(Host.State<DefaultLayers>().WithoutBlur);

    /// <summary>The layer index of new blurred gems.</summary>
    public static int TMPDefaultLayerBlur => SortingLayers.IndexOf(Host.State<DefaultLayers>().WithBlur);

    protected override Texture? Layers => _gemTexture;

    private static GPUSpriteMaterials Materials => GPUSpriteMaterials.Shared;

    /// <summary>The renderer of the picture, whichever kind is live; null before loading and after release.</summary>
    private IGemSprites? Picture => _sharp.IsInitialized ? _sharp.Renderer : _blurred.Renderer;

    /// <summary>
    /// Means something only while Picture is not null. Callers go through "Picture?.", which skips
    /// the call and this argument together.
    /// </summary>
    private int PictureSlot => _sharp.IsInitialized ? _sharp.Index : _blurred.Index;

    private bool IsBlinking => _sparkle.IsInitialized && _sparkle.Renderer.IsBlinking(_sparkle.Index);

    /// <param name="position">In the world.</param>
    public static GPUGemImpl Instantiate(string gemId, Transform parent, bool blur, Vector2 position) =>
        Create(new GPUGemImpl { _wantBlur = blur }, gemId, parent, position: position);

    public static void SetInstantiateDefaultLayers(string layerWithBlur, string layerWithoutBlur)
    {
        // The names are looked up when a gem's slots are made, so gems that already have theirs
        // stay on their layers.
        var layers = Host.State<DefaultLayers>();
        (layers.WithBlur, layers.WithoutBlur) = (layerWithBlur, layerWithoutBlur);
    }

    /// <summary>Renderers copy the materials, so this has to come before the first gem.</summary>
    public static void SetMaterialsVisibleInsideMask(bool inside) => Materials.SetVisibleInsideMask(inside);

    /// <summary>Makes the shared materials ahead of their first use, visible only inside a mask.</summary>
    public static void InitMaterials() => SetMaterialsVisibleInsideMask(true);

    /// <summary>Shows or hides the gem, keeping its alpha. Either way a running blink ends.</summary>
    public void SetActive(bool active)
    {
        _isShown = active;
        Picture?.SetActive(PictureSlot, active);
        if (_shadow.IsInitialized)
            _shadow.Renderer.SetActive(_shadow.Index, active);
        if (_sparkle.IsInitialized)
            _sparkle.Renderer.SetActive(_sparkle.Index, active);
    }

    public void SetBlurFlagForNextLayerChange(bool enable) => _wantBlur = enable;

    /// <summary>Says that the gem was put where it is, so that the jump there leaves no streak.</summary>
    public void ResetBlurPosition()
    {
        if (!_blurred.IsInitialized)
            return;

        // The current place is sent first, so that the reset happens with the slot already there.
        UpdateGem();
        _blurred.Renderer.ResetPreviousBlurPosition(_blurred.Index);
    }

    public override void SetSortingLayer(string layerName) =>
        SetSortingLayer(layerName, GemOrder, ShadowOrder, SparkleOrder);

    public void SetSortingLayer(string layerName, int gemOrder, int shadowOrder, int sparkleOrder)
    {
        var layer = SortingLayers.IndexOf(layerName);
        // This may swap the slot for one of the other kind, so the blur reset comes after it and
        // acts on the handle that is live now.
        MovePicture(layer, gemOrder);
        ResetBlurPosition();
        if (_shadow.IsInitialized)
            _shadow = GPURendererBasic.ChangeSpriteSortingLayer(_shadow, layer, shadowOrder);
        if (_sparkle.IsInitialized)
            _sparkle = GPURendererSparkle.ChangeSpriteSortingLayer(_sparkle, layer, sparkleOrder);
    }

    public override (string LayerName, int Order) GetDepth() =>
        Picture is { } picture ? (SortingLayers.Names[picture.SortingLayerIndex], picture.SortingOrder) : ("", 0);

    public override void UpdateGem()
    {
        // The transform turns in degrees and SetPRS is given radians, so 90 becomes about 1.571.
        // One scale serves both axes, taken from X.
        var (angle, scale) = (float.DegreesToRadians(Transform.Rotation), Transform.WorldScale.X);
        Picture?.SetPRS(PictureSlot, new Vector4(Transform.Position, angle, scale));
        if (_shadow.IsInitialized)
            _shadow.Renderer.SetPRS(_shadow.Index, Place(_shadowLocalOffset, angle));
        // The sparkle's offset and angle are set when a blink starts, so there is nothing to
        // follow between blinks.
        if (IsBlinking)
            _sparkle.Renderer.SetPRS(_sparkle.Index, Place(_sparkleLocalOffset, angle + _sparkleLocalAngle));

        Vector4 Place(Vector2 offset, float radians) => new(Transform.TransformPoint(offset), radians, scale);
    }

    public override void AdaptLayout()
    {
        // ParentRatio is the longer side over 74: a gem of 148 by 100 draws its picture, shadow
        // and sparkle at twice their authored size.
        Picture?.SetSize(PictureSlot, GemSpriteSize * ParentRatio);
        if (_shadow.IsInitialized)
            _shadow.Renderer.SetSize(_shadow.Index, ShadowSpriteSize * ParentRatio);
        if (_sparkle.IsInitialized)
            _sparkle.Renderer.SetSize(_sparkle.Index, SparkleSpriteSize * ParentRatio);
    }

    /// <summary>
    /// Worked out for the rotation and size of this moment, while UpdateGem only transforms the
    /// stored result. An authored offset of (3, 4) on an unturned gem of size 148 gives (-6, -8).
    /// </summary>
    public override void AdaptShadowPosition() => _shadowLocalOffset = LocalShadowOffset;

    public override void SetScreenScaleInSparkleRenderer(float scale) { }

    protected override void OnEnabled()
    {
        base.OnEnabled();

        // The place comes first, or the way that the gem went while hidden would be drawn as a streak.
        UpdateGem();
        SetActive(true);
    }

    protected override void OnDisabled()
    {
        // Hiding keeps the slots and the texture; those go in CleanMaterialReferences.
        SetActive(false);
        base.OnDisabled();
    }

    /// <summary>
    /// Init calls this and the base method throws, so the empty override is needed.
    /// </summary>
    protected override void CreateHierarchy() { }

    protected override void LoadGemData(GemInfos record)
    {
        // Each load takes the texture once and CleanMaterialReferences gives it back once, by ID.
        // The two must stay paired.
        _gemTexture = GemDB.GetGemTexture2DArray(record.Key);
        base.LoadGemData(record);
    }

    protected override void ApplyGemDataToRenderers()
    {
        // The shadow and the sparkle use the layer without blur even when the picture is blurred.
        // A gem given another record starts again on the default layers.
        var layer = TMPDefaultLayer;
        CreatePicture(_wantBlur ? TMPDefaultLayerBlur : layer, GemOrder);
        if (HasSparkle && SparkleSprite is not null)
            _sparkle = GPURendererSparkle.CreateNewSprite(SparkleSprite, Materials.Sparkle, layer, SparkleOrder);
        // The pattern does not match null, so a gem without a shadow on a sheet gets no slot, and
        // later steps skip it through IsInitialized.
        if (GemDB.GetShadowOnSheet(ID) is var (sheet, uv))
        {
            _shadow = GPURendererBasic.CreateNewSprite(
                sheet, uv, ShadowSpriteSize, Materials.Shadow, Transform, layer, ShadowOrder);
        }

        TryEnableSparkle(IsSparkleEnabled);
        TryEnableShadow(IsShadowEnabled);
        UpdateGem();
        SetActive(_isShown);
    }

    protected override void SetRendererAngleOffset(float turns) => Picture?.SetLightAngle(PictureSlot, turns);

    protected override float GetAlpha() => Picture?.GetAlpha(PictureSlot) ?? 0;

    protected override void SetAlpha(float alpha)
    {
        Picture?.SetAlpha(PictureSlot, alpha);
        // A switched-off shadow is left alone, or fading the gem would bring it back into view.
        if (IsShadowEnabled && _shadow.IsInitialized)
            _shadow.Renderer.SetAlpha(_shadow.Index, alpha);
    }

    protected override void TryEnableSparkle(bool enable) => IsSparkleEnabled = enable && HasSparkle;

    protected override void TryEnableShadow(bool enable)
    {
        IsShadowEnabled = enable;
        // The shadow is switched off by its alpha, because SetActive activates its slot along with
        // the others.
        if (_shadow.IsInitialized)
            _shadow.Renderer.SetAlpha(_shadow.Index, enable ? 1 : 0);
    }

    protected override void TryBlinkSparkle()
    {
        if (!IsSparkleEnabled || !_isShown || !_sparkle.IsInitialized || IsBlinking)
            return;
        // A spot counts within a quarter frame of its own: with one on frame 3, a FrameIndex of
        // 3.1 starts a blink and 3.4 does not.
        if (!TryGetSparklePosAt(FrameIndex, out var spot))
            return;

        var degrees = Host.Current.Random.Range(0, 360);
        (_sparkleLocalOffset, _sparkleLocalAngle) = (spot * ParentRatio, float.DegreesToRadians(degrees));
        var position = Transform.TransformPoint(_sparkleLocalOffset);
        _sparkle.Renderer.StartBlinking(_sparkle.Index, Transform.Rotation + degrees, position);
        _sparkle.Renderer.SetScale(_sparkle.Index, Transform.WorldScale.X);
    }

    /// <summary>
    /// The base TryBlinkSparkle would call this, but the override above replaces it and asks the
    /// renderer whether a blink is running, so no completion callback is needed.
    /// </summary>
    protected override void StartBlinkingSparkleRenderer(Vector2 spot, Action onComplete) =>
        throw new NotSupportedException("this should not be called with GPUSprites + TryBlinkSparkle is now virtual");

    protected override (SceneObject? Gem, SceneObject? Shadow, SceneObject? Sparkle) GetGraphicComponents() => default;

    protected override void CleanMaterialReferences()
    {
        // The slots go before the texture that the picture samples. Clearing the handles turns
        // later calls, such as SetActive, into no-ops. ID still names the outgoing record here,
        // because the new one is loaded afterwards.
        if (_sparkle.IsInitialized)
            _sparkle.Renderer.DestroySprite(_sparkle.Index);
        if (_shadow.IsInitialized)
            _shadow.Renderer.DestroySprite(_shadow.Index);
        Picture?.DestroySprite(PictureSlot);
        (_sparkle, _shadow, _blurred, _sharp, _gemTexture) = (default, default, default, default, null);
        GemDB.ReleaseGemTexture2DArray(ID);
    }

    private void CreatePicture(int layer, int order)
    {
        // Both handles are forgotten below, not destroyed, so a caller with a live picture must
        // hold on to its renderer and slot and remove it itself.
        var size = GemSpriteSize * ParentRatio;
        var material = _wantBlur ? Materials.GemBlur : Materials.Gem;
        (_sharp, _blurred) = (default, default);
        if (_wantBlur)
            _blurred = GPURendererGemBlur.CreateNewSprite(_gemTexture, material, size, Transform, layer, order);
        else
            _sharp = GPURendererGem.CreateNewSprite(_gemTexture, material, size, Transform, layer, order);
        SetRendererAngleOffset(RandomVirtualRotation);
    }

    private void MovePicture(int layer, int order)
    {
        // If the live kind is the wanted one, its slot just changes layer; if not, it is replaced.
        // Without a picture nothing happens, and the flag waits for the next load.
        if (_wantBlur && _blurred.IsInitialized)
            _blurred = GPURendererGemBlur.ChangeSpriteSortingLayer(_blurred, layer, order);
        else if (!_wantBlur && _sharp.IsInitialized)
            _sharp = GPURendererGem.ChangeSpriteSortingLayer(_sharp, layer, order);
        else if (Picture is { } old)
            ReplacePicture(old, PictureSlot, layer, order);
    }

    /// <summary>Swaps a sharp picture for a blurred one, or the other way round.</summary>
    private void ReplacePicture(IGemSprites old, int oldSlot, int layer, int order)
    {
        CreatePicture(layer, order);
        // The new slot takes over alpha and visibility while the old one can still be read; only
        // then is the old one removed.
        Picture?.SetAlpha(PictureSlot, old.GetAlpha(oldSlot));
        Picture?.SetActive(PictureSlot, _isShown);
        old.RemoveSprite(oldSlot);
    }

    /// <summary>
    /// Holds names rather than indexes; they stand until SetInstantiateDefaultLayers replaces both
    /// together.
    /// </summary>
    private sealed class DefaultLayers
    {
        public string WithoutBlur { get; set; } = "GAME_BOARD";

        public string WithBlur { get; set; } = "GAME_FRONT";
    }
}
