using Korva.Engine.Rendering;
using Korva.Engine.Timing;
using Korva.Patterns;

namespace Korva.Gems;

/// <summary>
/// Turns the light on all gems together, slowly by itself and further with the gyroscope, and updates every enabled
/// gem late in the frame, just before the batched sprites are uploaded.
/// </summary>
public sealed class GemManager : Singleton<GemManager>
{
    /// <summary>The global shader value that holds the shared spin, in turns.</summary>
    public const string FrameIndexProperty = "frameIndex";

    public const float CurrentScaleRatio = 1;
    public const float SparkleMinScale = 0.5f;
    public const float SparkleMaxScale = 2;

    private const float AngleToFrameCoeff = Gem.FramesPerTurn / MathF.Tau;
    private const float GyroPatchSizeWhenNegative = 21 * MathF.Tau;
    private const float GyroDamping = 10;
    private const int ShortestTurnSeconds = 5;
    private const int LongestTurnSeconds = 9;

    private readonly List<Gem> _gems = [];
    private float _automaticRotationPerSecond = MathF.Tau / ShortestTurnSeconds;
    private float _automaticRotation;
    private float _gyroRotation;
    private bool _areShadowsOutdated = true;

    public override int ExecutionOrder => GPUSpriteManager.LateFrameOrder - 1;

    public float ScreenScale { get; private set; } = 1;

    public void AddGem(Gem gem) => _gems.Add(gem);

    public void RemoveGem(Gem gem) => _gems.Remove(gem);

    public void RemoveAllGems() => _gems.Clear();

    public void SetScreenScale(float scale) => ScreenScale = scale;

    public void NotifyShadowUpdateIsNeeded() => _areShadowsOutdated = true;

    public void UpdateAutomaticRotationPerSecond() =>
        _automaticRotationPerSecond = MathF.Tau / Host.Current.Random.Next(ShortestTurnSeconds, LongestTurnSeconds + 1);

    public void UpdateGems()
    {
        var spin = AdvanceSpin();
        Shader.Globals.SetFloat(FrameIndexProperty, spin / MathF.Tau);
        ForceUpdateTransforms();
        var pixelsPerUnit = Graphics.PixelsPerUnit;
        foreach (var gem in _gems)
        {
            gem.UpdateFrameIndex(spin * AngleToFrameCoeff);
            gem.NeedFullSizeWhenLarge(pixelsPerUnit);
        }
    }

    /// <summary>Updates the gems without turning the light.</summary>
    public void ForceUpdateTransforms()
    {
        foreach (var gem in _gems)
        {
            if (_areShadowsOutdated && gem.IsLoaded)
                gem.AdaptShadowPosition();
            gem.UpdateGem();
        }

        _areShadowsOutdated = false;
    }

    protected override void OnLateUpdate() => UpdateGems();

    protected override void OnDestroyed()
    {
        RemoveAllGems();
        base.OnDestroyed();
    }

    /// <summary>The shared spin after this frame, in radians from 0 to under one turn.</summary>
    private float AdvanceSpin()
    {
        _automaticRotation += Clock.DeltaTime * _automaticRotationPerSecond;
        if (_automaticRotation > MathF.Tau)
        {
            _automaticRotation %= MathF.Tau;
            UpdateAutomaticRotationPerSecond();
        }

        _gyroRotation += Host.Current.Services.Device.RotationRate.MaxAbsComponent() / GyroDamping;
        if (_automaticRotation + _gyroRotation < 0)
            _gyroRotation += GyroPatchSizeWhenNegative;
        return (_automaticRotation + _gyroRotation) % MathF.Tau;
    }
}
