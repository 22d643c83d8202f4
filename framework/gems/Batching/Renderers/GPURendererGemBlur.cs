using Korva.Engine.Rendering;
using Korva.Engine.Timing;

namespace Korva.Gems;

/// <summary>Gems that are smeared along the way they moved since the last upload.</summary>
public sealed class GPURendererGemBlur : GemSpriteRenderer<GPURendererGemBlur>, IRendererFactory<GPURendererGemBlur>
{
    public const int DefaultCapacityWithBlur = 250;

    private const int Taps = 9;

    /// <summary>A streak shorter than this, in world units, cannot be seen.</summary>
    private const float ShortestStreak = 1.5f;

    private readonly Vector4[] _dataBlur;
    private readonly Vector2[] _previousPos;
    private (Material Original, Material Copy)? _atRest;

    private GPURendererGemBlur(RendererKey key) : base(key, DefaultCapacityWithBlur, "GemBlur")
    {
        (_dataBlur, _previousPos) = (new Vector4[Capacity], new Vector2[Capacity]);
        MeshRenderer.Properties.SetFloat("_ShortestStreak", ShortestStreak);
        SetBlurAlphaArray();
    }

    private static BlurSettings Settings => Host.State<BlurSettings>();

    static GPURendererGemBlur IRendererFactory<GPURendererGemBlur>.Create(RendererKey key) => new(key);

    /// <summary>The seconds of motion that a streak covers.</summary>
    public static float GetGlobalBlurDuration() => Settings.Duration;

    public static void SetGlobalBlurDuration(float seconds) => Settings.Duration = seconds;

    /// <summary>The sigma, in taps, of the bell curve that weighs a streak's taps.</summary>
    public static float GetGlobalBlurWeight() => Settings.Sigma;

    public static void SetGlobalBlurWeight(float sigma)
    {
        if (sigma == Settings.Sigma)
            return;

        (Settings.Sigma, Settings.Weights) = (sigma, GaussianKernel(sigma));
        foreach (var renderer in Pool.Renderers)
            renderer.SetBlurAlphaArray();
    }

    /// <summary>Fills a kernel of odd length with a bell curve that peaks at its middle.</summary>
    public static void ComputeRawGaussianKernel(float[] kernel, float sigma)
    {
        var (middle, spread) = ((kernel.Length - 1) / 2, 2.0 * sigma * sigma);
        for (var i = 0; i < kernel.Length; i++)
            kernel[i] = (float)(Math.Exp(-Math.Pow(i - middle, 2) / spread) / (Math.PI * spread));
    }

    /// <summary>Scales the values to a sum of 1, unless their sum is 0.</summary>
    public static void NormalizeFloatArray(float[] values)
    {
        var sum = values.Sum();
        if (sum == 0)
            return;

        for (var i = 0; i < values.Length; i++)
            values[i] /= sum;
    }

    public override void SetActive(int slot, bool active)
    {
        base.SetActive(slot, active);
        if (active)
            ResetPreviousBlurPosition(slot);
    }

    /// <summary>Says that the gem was put where it is, and did not fly there.</summary>
    public void ResetPreviousBlurPosition(int slot) => _previousPos[slot] = DataPRS[slot].AsVector2();

    /// <summary>Sets the point that the next streak starts from.</summary>
    public void TMPSetBlurPreviousPosition(int slot, Vector2 position) => _previousPos[slot] = position;

    protected override void Place(int slot, Transform transform)
    {
        base.Place(slot, transform);
        _dataBlur[slot] = Vector4.Zero;
        ResetPreviousBlurPosition(slot);
    }

    protected override void CopySlot(int slot, GPUSprite to)
    {
        base.CopySlot(slot, to);
        to.Renderer._dataBlur[to.Index] = _dataBlur[slot];
        to.Renderer._previousPos[to.Index] = _previousPos[slot];
    }

    protected override void RendererLateFrame()
    {
        var streakPerUnit = Clock.DeltaTime > 0 ? Settings.Duration / Clock.DeltaTime : 0;
        var hasStreak = false;
        for (var slot = 0; slot < SlotRange; slot++)
        {
            var streak = (DataPRS[slot].AsVector2() - _previousPos[slot]) * streakPerUnit;
            hasStreak |= IsSlotUsed(slot) && streak.Length() > ShortestStreak;
            _dataBlur[slot] = new Vector4(streak, 0, 0);
            ResetPreviousBlurPosition(slot);
        }

        MeshRenderer.Material = hasStreak ? RendererMaterialInstance.Material : MaterialAtRest();
        UploadSlots("_BlurData_GemBlur", _dataBlur);
        base.RendererLateFrame();
    }

    /// <summary>
    /// A moving gem's quad grows along its streak, on each of its own axes by at most its size there. The shader grows
    /// nothing for a streak too short to be drawn; counting it all the same only makes the area a little larger.
    /// </summary>
    protected override Vector2? DrawnSize(int slot)
    {
        if (base.DrawnSize(slot) is not { } size)
            return null;

        var prs = DataPRS[slot];
        if (prs.W == 0)
            return size;

        var (sin, cos) = MathF.SinCos(-prs.Z);
        var streak = _dataBlur[slot].AsVector2();
        var along = (streak * cos + new Vector2(-streak.Y, streak.X) * sin) / prs.W;
        return Vector2.Abs(size) + Vector2.Min(Vector2.Abs(size), Vector2.Abs(along));
    }

    private static float[] GaussianKernel(float sigma)
    {
        var kernel = new float[Taps];
        ComputeRawGaussianKernel(kernel, sigma);
        NormalizeFloatArray(kernel);
        return kernel;
    }

    /// <summary>A software renderer pays for the blur taps even where they are skipped, so this has none.</summary>
    private Material MaterialAtRest()
    {
        var original = RendererMaterialInstance.Material;
        if (_atRest?.Original != original)
            _atRest = (original, new Material(original, Shader.Find("Korva/GPUSprite/GemBlurAtRest")));
        return _atRest.Value.Copy;
    }

    private void SetBlurAlphaArray() => MeshRenderer.Properties.SetFloats("_BlurAlphaArray", Settings.Weights);

    private sealed class BlurSettings
    {
        private const float DefaultSigma = 5;

        public float Duration { get; set; } = 1 / 650f;

        public float Sigma { get; set; } = DefaultSigma;

        public float[] Weights { get; set; } = GaussianKernel(DefaultSigma);
    }
}
