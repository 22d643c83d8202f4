using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.UI;
using Korva.Utility;

namespace Korva.Components;

/// <summary>
/// A dark mask with a hole, which takes every tap but those on its target. The hole closes in as the mask fades in and
/// opens out as it fades out; after either it has the size that it was given.
/// </summary>
public sealed class RoundMasker : Component
{
    private const string FadeId = "RoundMaskingFade";
    private const float HoleScaleBeforeFadeIn = 1.4f;
    private const float HoleScaleAfterFadeOut = 5;
    private const int TopOrder = 5000;
    private const int TopOffset = 20;

    private Vector2 _restingSize = new(50);

    public required Canvas Canvas { get; init; }
    public required FocusHighlight VisualFocusZone { get; init; }
    public required SceneObjectDetector Detector { get; init; }
    public float FadeInAlphaValue { get; init; } = 0.9f;

    public static RoundMasker AddTo(SceneObject root, bool isSquare)
    {
        root.Add<Raycaster>();
        return root.Add(new RoundMasker
        {
            Canvas = root.Add<Canvas>(),
            Detector = root.Add<SceneObjectDetector>(),
            VisualFocusZone = FocusHighlight.AddTo(SceneObject.CreateRect("Focus", root.Transform), isSquare),
        });
    }

    public void SetMaskFullScreen() =>
        SetMaskedRect(Rect.FromCenter(Vector2.Zero, new Vector2(DeviceUtility.Width, DeviceUtility.Height)));

    public void SetMaskedRect(Rect rect)
    {
        Object.RectTransform.ApplyRectOnRectTransform(rect);
        VisualFocusZone.SetMaskedRect(rect);
    }

    public void SetMaskColor(Color color) => VisualFocusZone.SetMaskColor(color);

    public void SetFocusRect(Rect rect)
    {
        SetFocusPosition(rect.Center);
        SetFocusSize(rect.Size);
    }

    public void SetFocusSize(Vector2 minimumZoneSize)
    {
        _restingSize = minimumZoneSize;
        ScaleHole(1);
    }

    public void SetFocusSize(float maskDiameter) => SetFocusSize(new Vector2(maskDiameter));

    public void SetFocusPosition(Vector2 position) => VisualFocusZone.SetFocusPosition(position);

    public void SetTarget(SceneObject? target, Action? callback) => Detector.SetSelectable(target, callback);

    public void CleanTarget() => Detector.CleanTarget();

    public void DisplayOver(string layerName, int sortingOrder, int offset = 0)
    {
        Canvas.OverrideSorting = true;
        Canvas.DisplayOver(layerName, sortingOrder, offset);
    }

    public void DisplayOver(Canvas parentCanvas, int offset = 1) =>
        DisplayOver(parentCanvas.SortingLayer, parentCanvas.SortingOrder, offset);

    public void DisplayOverAll() => DisplayOver(SortingLayerExtensions.GetTopLayer(), TopOrder, TopOffset);

    public void SetAlpha(float value) => VisualFocusZone.SetAlpha(value);

    /// <inheritdoc cref="FadeIn(float, float, Action)"/>
    public Sequence FadeIn(float duration, Action? callback = null) => FadeIn(FadeInAlphaValue, duration, callback);

    /// <summary>Replaces the running fade. The callback runs when this one ends or is stopped.</summary>
    public Sequence FadeIn(float opacity, float duration, Action? callback = null) => StartFade(callback)
        .Append(Tweens.Value(0, opacity, duration, SetAlpha))
        .Join(Tweens.Value(HoleScaleBeforeFadeIn, 1, duration, ScaleHole));

    /// <summary>Replaces the running fade and lets no more taps through. The callback runs as for a fade-in.</summary>
    public Sequence FadeOut(float duration, bool destroyOnComplete, Action? callback = null)
    {
        var (alpha, size) = (VisualFocusZone.GetAlpha(), VisualFocusZone.FocusSize);
        var fade = StartFade(callback);
        CleanTarget();
        return fade
            .Append(Tweens.Value(alpha, 0, duration, SetAlpha))
            .Join(Tweens.Value(1, HoleScaleAfterFadeOut, duration, scale => VisualFocusZone.SetFocusSize(size * scale)))
            .OnComplete(destroyOnComplete ? Object.Destroy : null);
    }

    private Sequence StartFade(Action? callback)
    {
        Tweens.Kill(this, FadeId);
        return Tweens.Sequence(this, FadeId).OnKill(() => ScaleHole(1)).OnKill(callback);
    }

    private void ScaleHole(float scale) => VisualFocusZone.SetFocusSize(_restingSize * scale);
}
