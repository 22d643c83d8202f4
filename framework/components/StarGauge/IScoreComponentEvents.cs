namespace Korva.Components;

/// <summary>
/// A score display as the gameplay drives it: it starts full and loses a point for each move, and each star stays lit
/// while the score is at or above its value.
/// </summary>
public interface IScoreComponentEvents
{
    /// <summary>Stops any animation and shows the full score, with no move counted.</summary>
    void Initialize(int star1Value, int star2Value, int star3Value, int maxValue);

    void AddMove(int count, bool error);

    void RemoveMove(int count, bool animated);

    void SetMove(int count, bool animated);

    int GetMoveCount();

    /// <summary>The stars that the score earns, or 4 while it is above the third star's value.</summary>
    int GetStarCount();
}
