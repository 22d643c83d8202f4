using Korva.Engine.Physics;
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.Timing;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// A label on a balloon that sways on a string of beads. When it is old, or pulled or spun too hard, it is let go:
/// it flies up, reels its string in and destroys itself above the screen.
/// </summary>
public sealed partial class Callout : Component
{
    private const string ShowId = "ShowCallout";

    private CalloutSettings _settings = new();
    private SceneObject? _staticAnchorObject;

    public event Action? OnDisplay;
    public event Action? OnDisplayEnd;
    public event Action? OnRelease;

    public required Label Title { get; init; }
    public required Label SubTitle { get; init; }
    public required Graphic TitleBackground { get; init; }
    public required Graphic SubTitleBackground { get; init; }

    /// <summary>The sprites that take <see cref="Color"/>; there is at least one.</summary>
    public required IReadOnlyList<SpriteRenderer> ColoredRenderers { get; init; }

    public required IReadOnlyList<SpriteRenderer> WhiteRenderers { get; init; }
    public required IReadOnlyList<Bead> LinkComponents { get; init; }
    public required Canvas TextCanvas { get; init; }
    public required IReadOnlyList<RenderersOrderOffsets> SpriteOrders { get; init; }
    public required PhysicsBody BalloonBody { get; init; }
    public required CanvasGroup ContainerCanvasGroup { get; init; }

    public Color Color
    {
        get => Title.Color;
        set
        {
            Title.Color = SubTitle.Color = value;
            foreach (var renderer in ColoredRenderers)
                renderer.Color = value;
        }
    }

    public Vector2 ContainerPosition => Container.Position;

    private RectTransform Container => ContainerCanvasGroup.Object.RectTransform;

    private float RenderersAlpha
    {
        get => ColoredRenderers[0].Color.A;
        set
        {
            SetAlpha(ColoredRenderers, value);
            SetAlpha(WhiteRenderers, value);
        }
    }

    /// <summary>Hangs a new callout above a point of the world.</summary>
    public static Callout CreateAnchoredCallout(
        Transform? parent,
        Vector2 anchorPosition,
        CalloutSettings? settings = null,
        float maxWidth = float.PositiveInfinity)
    {
        settings ??= CalloutManager.DefaultSettings;
        var callout = CalloutManager.CalloutTemplate.Instantiate(parent);
        var anchor = callout._staticAnchorObject = new SceneObject("CalloutAnchor", parent);
        anchor.Transform.Position = anchorPosition;
        callout.Launch(anchor.Add(new PhysicsBody { IsKinematic = true }), 0, settings, maxWidth);
        return callout;
    }

    /// <summary>Hangs a new callout above a body; false, with that callout, when a queued one hangs there.</summary>
    public static bool TryCreateOn(
        PhysicsBody body,
        float anchorOffset,
        out Callout callout,
        CalloutSettings? settings = null,
        float maxWidth = float.PositiveInfinity)
    {
        if (CalloutManager.FindCalloutDisplayedOn(body) is { } existing)
        {
            callout = existing;
            return false;
        }

        settings ??= CalloutManager.DefaultSettings;
        callout = CalloutManager.CalloutTemplate.Instantiate();
        callout.Launch(body, anchorOffset, settings, maxWidth);
        return true;
    }

    public void SetDepth(string layerName, int orderInLayer)
    {
        TextCanvas.DisplayOver(layerName, orderInLayer);
        foreach (var (sprite, offset) in SpriteOrders)
            sprite.DisplayOver(layerName, orderInLayer, offset);
    }

    /// <summary>A routine that swells the label at once and lets it settle.</summary>
    public IEnumerable<Wait> BumpBalloonScale(float duration, float maxAdditionalScale)
    {
        for (var time = 0f; time < duration; time += Clock.DeltaTime)
        {
            var remaining = 1 - time / duration;
            Container.LocalScale = new Vector2(1 + remaining * remaining * maxAdditionalScale);
            yield return Wait.NextFrame;
        }

        Container.LocalScale = Vector2.One;
    }

    protected override void OnDestroyed()
    {
        _staticAnchorObject?.Destroy();
        CalloutManager.NotifyDestroy(this);
    }

    private static void SetAlpha(IReadOnlyList<SpriteRenderer> renderers, float alpha)
    {
        for (var i = 0; i < renderers.Count; i++)
            renderers[i].Color = renderers[i].Color with { A = alpha };
    }

    private void Launch(PhysicsBody body, float anchorOffset, CalloutSettings settings, float maxWidth)
    {
        (_settings, _maxWidth) = (settings, maxWidth);
        _templateFontSizes = (Title.FontSize, SubTitle.FontSize);
        HangFrom(body, anchorOffset);
        ShowAnimation();
        if (settings.IsInQueue)
            CalloutManager.AddToQueue(this);
    }

    private void ShowAnimation()
    {
        switch (_settings.Animation)
        {
            case CalloutSettings.AnimationType.Fade:
                FadeIn();
                break;
            case CalloutSettings.AnimationType.Scaling:
                Transform.LocalScale = Vector2.Zero;
                FadeIn().Join(Transform.TweenScale(1, _settings.ApparitionDuration).WithEase(Ease.OutBack));
                break;
            default:
                EngineLog.Warning($"Animation '{_settings.Animation}' has been launch but has not be implemented yet");
                break;
        }
    }

    private Sequence FadeIn()
    {
        ContainerCanvasGroup.Alpha = RenderersAlpha = 0;
        var duration = _settings.ApparitionDuration;
        return Tweens.Sequence(this, ShowId)
            .OnStart(() => OnDisplay?.Invoke())
            .Append(Tweens.Value(0, 1, duration, alpha => RenderersAlpha = alpha).WithEase(Ease.Linear))
            .Join(ContainerCanvasGroup.TweenAlpha(1, duration).WithEase(Ease.Linear))
            .OnComplete(() => OnDisplayEnd?.Invoke());
    }

    /// <summary>A sprite and how far above the text it is drawn.</summary>
    public readonly record struct RenderersOrderOffsets(SpriteRenderer Sprite, int OrderInLayerOffset);

    /// <summary>A child of the balloon and its place on the string: 0 at the linked body, 1 at the balloon.</summary>
    public readonly record struct Bead(Transform Transform, float RelativeDistanceFromAnchor);
}
