using Korva.Engine.Rendering;

namespace Korva.Gems;

/// <summary>
/// Shows a gem of the database: its picture, whose light turns while the quad stands still, a shadow, and a sparkle
/// that blinks now and then. This holds the state and the steps that all kinds share; each kind does its own drawing.
/// </summary>
public abstract class Gem : Component
{
    /// <summary>The size that a record's picture, shadow offset and sparkle spots are authored for.</summary>
    public const float ReferenceSize = 74;

    public const int FramesPerTurn = 16;
    public const int ShadowOrder = 40;
    public const int GemOrder = 50;
    public const int SparkleOrder = 60;

    private GemInfos? _gemInfos;
    private bool _isSparkleBlinking;

    public static Material SharedSparkleMaterial => Material.Additive;

    public GemInfos GemInfos => _gemInfos ?? throw new InvalidOperationException("The gem has no record yet.");

    public string ID => GemInfos.Key;

    public bool IsLoaded => _gemInfos is not null;

    public bool HasSparkle => _gemInfos is { SparklesInfos.HasSparkle: true };

    public Vector2 Size { get; private set; } = new(100);

    /// <summary>The factor on everything that is authored for the <see cref="ReferenceSize"/>.</summary>
    public float ParentRatio => MathF.Max(Size.X, Size.Y) / ReferenceSize;

    /// <summary>The outline of the gem's cut, one unit wide.</summary>
    public Mesh? Mesh => GemDB.GetShapeMesh(GemInfos.Shape);

    /// <summary>How far this gem's light is ahead of the shared spin, in turns.</summary>
    public float RandomVirtualRotation { get; private set; }

    /// <summary>The shared spin plus the gem's own offset, in frames. It is not wrapped, and so runs to 32.</summary>
    public float FrameIndex { get; private set; }

    public float Alpha
    {
        get => GetAlpha();
        set => SetAlpha(value);
    }

    public bool EnableShadow
    {
        get => IsShadowEnabled;
        set => TryEnableShadow(value);
    }

    /// <summary>Stays false for a gem whose record has no sparkle.</summary>
    public bool EnableSparkle
    {
        get => IsSparkleEnabled;
        set => TryEnableSparkle(value);
    }

    public (SceneObject? Gem, SceneObject? Shadow, SceneObject? Sparkle) GraphicComponents => GetGraphicComponents();

    protected bool IsShadowEnabled { get; set; } = true;

    protected bool IsSparkleEnabled { get; set; } = true;

    protected Sprite? ShadowSprite { get; private set; }

    protected Sprite? SparkleSprite { get; private set; }

    protected Vector2 GemSpriteSize => GemInfos.Size;

    /// <summary>The layers that the gem's picture samples, once it has them.</summary>
    protected virtual Texture? Layers => null;

    protected Vector2 ShadowSpriteSize => ShadowSprite?.Size ?? Vector2.Zero;

    protected Vector2 SparkleSpriteSize => SparkleSprite?.Size ?? Vector2.Zero;

    protected Vector2 ShadowOffset => new(GemInfos.ShadowOffset[0], GemInfos.ShadowOffset[1]);

    /// <summary>Where the shadow lies, in local space, for it to fall the same way however the gem is turned.</summary>
    protected Vector2 LocalShadowOffset => (-ShadowOffset * ParentRatio).Rotated(-Transform.Rotation);

    /// <summary>Makes a gem of UI images under a rectangle, and a batched one without blur anywhere else.</summary>
    /// <exception cref="KeyNotFoundException">There is no such gem; nothing is made.</exception>
    public static Gem Instantiate(string gemId, Transform parent) => parent is RectTransform
        ? Create(new UIGemImpl(), gemId, parent, isRect: true)
        : Create(new GPUGemImpl(), gemId, parent);

    /// <summary>The remainder of a division that rounds down, which is never negative for a positive b.</summary>
    public static float Nfmod(float a, float b) => MathUtil.Repeat(a, b);

    public void Init(string gemId)
    {
        RandomVirtualRotation = Host.Current.Random.NextSingle();
        CreateHierarchy();
        SetGemData(gemId);
    }

    /// <summary>Shows another gem, letting go of the one before. An unknown id fails and changes nothing.</summary>
    public void SetGemData(string gemId)
    {
        var record = GemDB.GetGemInfos(gemId);
        if (IsLoaded)
            CleanMaterialReferences();
        LoadGemData(record);
        ApplyGemDataToRenderers();
        AdaptShadowPosition();
        AdaptLayout();
    }

    public void SetSize(float width, float height)
    {
        Size = new Vector2(width, height);
        AdaptLayout();
        AdaptShadowPosition();
    }

    public void SetWorldSize(float width, float height) =>
        SetSize(width / Transform.WorldScale.X, height / Transform.WorldScale.Y);

    public void AddAngleOffset(float degrees)
    {
        RandomVirtualRotation = Nfmod(RandomVirtualRotation + degrees / 360, 1);
        SetRendererAngleOffset(RandomVirtualRotation);
    }

    /// <summary>Takes over another gem's light, so that the two look the same.</summary>
    public void CopyAspectFrom(Gem other)
    {
        (RandomVirtualRotation, FrameIndex) = (other.RandomVirtualRotation, other.FrameIndex);
        SetRendererAngleOffset(RandomVirtualRotation);
    }

    public void UpdateFrameIndex(float rotationInFrames)
    {
        FrameIndex = RandomVirtualRotation * FramesPerTurn + rotationInFrames;
        TryBlinkSparkle();
    }

    public bool TryGetSparklePosAt(float frame, out Vector2 position)
    {
        if (_gemInfos is not null && _gemInfos.SparklesInfos.IsSparkleOnFrame(frame, out position))
            return true;

        position = Vector2.Zero;
        return false;
    }

    /// <summary>
    /// Has the device take the full size of the gem's layers once the gem is drawn large enough to sample it.
    /// </summary>
    /// <param name="pixelsPerUnit">Real pixels to one unit of the world.</param>
    public void NeedFullSizeWhenLarge(float pixelsPerUnit)
    {
        if (Layers is not { SparesFullSize: true } layers)
            return;

        var drawn = Vector2.Abs(GemSpriteSize * ParentRatio * Transform.WorldScale) * pixelsPerUnit;
        if (MathF.Max(drawn.X, drawn.Y) > layers.Width * GemImage.FullSizeShare)
            layers.NeedFullSize();
    }

    /// <summary>Brings what is drawn up to date with the transform.</summary>
    public virtual void UpdateGem() { }

    public virtual void AdaptLayout() => throw NotProvided(nameof(AdaptLayout));

    public virtual void AdaptShadowPosition() => throw NotProvided("UpdateShadowPosition");

    public virtual Rect GetBounds() => throw NotProvided(nameof(GetBounds));

    public virtual void SetScreenScaleInSparkleRenderer(float scale) => throw NotProvided("SetRenderersScreenScale");

    public virtual void SetSortingLayer(string layerName) => throw NotProvided(nameof(SetSortingLayer));

    /// <summary>Where the gem's picture is drawn.</summary>
    public virtual (string LayerName, int Order) GetDepth() => throw NotProvided("GetSortingLayer");

    protected static T Create<T>(T gem, string gemId, Transform parent, bool isRect = false, Vector2? position = null)
        where T : Gem
    {
        var record = GemDB.GetGemInfos(gemId);
        var sceneObject = isRect ? SceneObject.CreateRect("Gem") : new SceneObject("Gem");

        // It wakes before it can land under an inactive parent: only what has woken hears of its destruction.
        sceneObject.Add(gem);
        sceneObject.Transform.SetParent(parent);
        if (position is { } world)
            sceneObject.Transform.Position = world;
        gem.Init(record.Key);
        return gem;
    }

    protected override void OnEnabled() => GemManager.Instance.AddGem(this);

    protected override void OnDisabled() => GemManager.Instance.RemoveGem(this);

    protected override void OnDestroyed()
    {
        if (IsLoaded)
            CleanMaterialReferences();
    }

    protected virtual void LoadGemData(GemInfos record)
    {
        ShadowSprite = GemDB.GetShadowSprite(record.Key);
        SparkleSprite = GemDB.GetSparkleSprite();
        _gemInfos = record;
    }

    protected virtual void TryBlinkSparkle()
    {
        if (!IsSparkleEnabled || _isSparkleBlinking || !TryGetSparklePosAt(FrameIndex, out var spot))
            return;

        _isSparkleBlinking = true;
        StartBlinkingSparkleRenderer(spot, () => _isSparkleBlinking = false);
    }

    /// <summary>Gives back whatever <see cref="LoadGemData"/> and <see cref="ApplyGemDataToRenderers"/> took.</summary>
    protected virtual void CleanMaterialReferences() { }

    protected virtual void CreateHierarchy() => throw NotProvided(nameof(CreateHierarchy));

    protected virtual void SetRendererAngleOffset(float turns) => throw NotProvided(nameof(SetRendererAngleOffset));

    protected virtual void ApplyGemDataToRenderers() => throw NotProvided(nameof(ApplyGemDataToRenderers));

    protected virtual void TryEnableSparkle(bool enable) => throw NotProvided(nameof(TryEnableSparkle));

    protected virtual void TryEnableShadow(bool enable) => throw NotProvided(nameof(EnableShadow));

    protected virtual float GetAlpha() => throw NotProvided(nameof(GetAlpha));

    protected virtual void SetAlpha(float alpha) => throw NotProvided(nameof(SetAlpha));

    protected virtual void StartBlinkingSparkleRenderer(Vector2 spot, Action onComplete) =>
        throw NotProvided(nameof(StartBlinkingSparkleRenderer));

    protected virtual (SceneObject? Gem, SceneObject? Shadow, SceneObject? Sparkle) GetGraphicComponents() =>
        throw NotProvided(nameof(GetGraphicComponents));

    private static NotImplementedException NotProvided(string method) =>
        new($"'{method}' method should always be overwritted");
}
