namespace Korva.Components;

/// <summary>What a highlight points at. Places are in the world.</summary>
public class HighlightViewBaseDynamicParams : DynamicParams
{
    public Rect FocusRect { get; init; }

    /// <summary>The object that taps reach through the mask.</summary>
    public SceneObject? MaskClickTarget { get; init; }

    public Action? OnHideAnimationEnded { get; init; }

    /// <summary>Where the hand clicks, when that is not the middle of the focus.</summary>
    public Vector2? TutorialHandPosition { get; init; }
}
