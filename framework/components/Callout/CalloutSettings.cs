namespace Korva.Components;

/// <summary>How a callout appears, hangs and flies away. Copy one with a <c>with</c> expression.</summary>
public sealed record CalloutSettings
{
    /// <summary>How a callout appears: by a fade alone, or growing as it fades in.</summary>
    public enum AnimationType
    {
        Fade = 0,
        Scaling = 1,
    }

    /// <summary>The kit's own settings, whose string is long enough for a title with a subtitle.</summary>
    public static CalloutSettings Default => new() { SpringLenght = 44, BaseUpSpeed = 40 };

    /// <summary>The seconds after which a callout that is not persistent is let go.</summary>
    public float MaxLifeTime { get; init; } = 3;

    /// <summary>The force that lifts the balloon.</summary>
    public float BaseUpSpeed { get; init; } = 20;

    public float BalloonMass { get; init; } = 0.1f;
    public float UpSpeedQuickReleaseMultiplier { get; init; } = 2;
    public float BallonMaxRotation { get; init; } = 40;

    /// <summary>
    /// The string's length at rest. It must exceed half the callout's height, or the string starts upside down.
    /// </summary>
    public float SpringLenght { get; init; } = 20;

    public AnimationType Animation { get; init; }
    public float AnimationDuration { get; init; } = 2.3f;
    public float ApparitionDuration { get; init; } = 0.3f;
    public bool IsPersistent { get; init; }
    public bool IsInQueue { get; init; } = true;
    public float SpeedReleaseThreshold { get; init; } = 2000;
}
