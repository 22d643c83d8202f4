using Korva.Engine.Timing;

namespace Korva.Lumiva;

/// <summary>Keeps a decoration gently alive: it bobs about its parent's centre, or turns.</summary>
public sealed class IdleMotion : Component
{
    private const float BobPeriod = 2.4f;

    private float _age;

    public float BobHeight { get; init; }

    /// <summary>In degrees a second.</summary>
    public float TurnSpeed { get; init; }

    public static IdleMotion Hover() => new() { BobHeight = PopupLook.Scaled(4) };

    protected override void OnUpdate()
    {
        _age += Clock.DeltaTime;
        Object.RectTransform.AnchoredPosition = new Vector2(0, BobHeight * MathF.Sin(MathF.Tau * _age / BobPeriod));
        Transform.LocalRotation = TurnSpeed * _age;
    }
}
