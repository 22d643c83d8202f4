namespace Korva.Engine.Input;

/// <summary>How far a gesture has come. A tap goes straight to its end.</summary>
public enum GestureState
{
    Possible,
    Began,
    Changed,
    Ended,
    Cancelled,
}
