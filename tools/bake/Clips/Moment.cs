using Korva.Engine.Tweening;

namespace Korva.Tools.Bake.Clips;

/// <summary>A point in a clip: how far its entrance has come, from 0 to 1, and how many loops have passed.</summary>
internal readonly record struct Moment(float Entrance, float Loops)
{
    private const float PopLength = 0.4f;

    /// <summary>The scale of something that springs up at that point of the entrance.</summary>
    public float Pop(float start) => Ease.OutBack.Evaluate(Math.Clamp((Entrance - start) / PopLength, 0, 1));

    /// <summary>Swings between -1 and 1 once a loop, late by a fraction of one.</summary>
    public float Wave(float lag = 0) => MathF.Sin((Loops - lag) * MathF.Tau);

    /// <summary>Runs from 0 to 1 once a loop.</summary>
    public float Cycle(float lead = 0) => (Loops + lead) % 1;
}
