namespace Korva.Engine.Tweening;

/// <summary>Where each further loop of a tween begins.</summary>
public enum LoopMode
{
    /// <summary>At the first loop's start value.</summary>
    Restart,

    /// <summary>Where the last loop ended, covering the same distance again. A sequence always restarts.</summary>
    Incremental,
}
