using Korva.Engine.Tweening;
using Korva.UI;

namespace Korva.Components;

/// <summary>How a controller comes and goes. An empty sound id plays nothing.</summary>
public record ParamController
{
    /// <summary>The key of these parameters in the <see cref="ParamControllerBank"/>.</summary>
    public required string Name { get; init; }

    public UIAnimationPosition AppearFrom { get; init; } = UIAnimationPosition.OffscreenBottom;
    public UIAnimationPosition AppearTo { get; init; } = UIAnimationPosition.Middle;
    public float AppearDuration { get; init; } = 0.4f;
    public Ease AppearEase { get; init; } = Ease.OutBack;
    public bool AppearInFade { get; init; }
    public string AppearSoundId { get; init; } = "PopupOn";

    public UIAnimationPosition DisappearFrom { get; init; } = UIAnimationPosition.Middle;
    public UIAnimationPosition DisappearTo { get; init; } = UIAnimationPosition.OffscreenBottom;
    public float DisappearDuration { get; init; } = 0.3f;
    public Ease DisappearEase { get; init; } = Ease.InBack;
    public bool DisappearInFade { get; init; }
    public string DisappearSoundId { get; init; } = "PopupOff";
}
