namespace Korva.Engine.UI;

/// <summary>
/// Fades and gates all the graphics on its object and below it, nested canvases included.
/// </summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of what lies below. What it makes invisible still takes the pointer.</summary>
    public float Alpha
    {
        get;
        set => field = MathUtil.Clamp01(value);
    } = 1;

    /// <summary>When false the pointer passes through everything below.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The product of the alphas of the groups on this transform and above it.</summary>
    internal static float AlphaOf(Transform? transform) =>
        transform is null ? 1 : (On(transform)?.Alpha ?? 1) * AlphaOf(transform.Parent);

    internal static bool AllowsHits(Transform? transform) =>
        transform is null || On(transform) is not { BlocksPointer: false } && AllowsHits(transform.Parent);

    private static CanvasGroup? On(Transform transform) =>
        transform.Object.Get<CanvasGroup>() is { Enabled: true } group ? group : null;
}
