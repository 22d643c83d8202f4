using Korva.Lumiva;

namespace Korva.Tools.Levels.Checking;

/// <summary>The outcome of playing a list of pours on the game's own rules engine, with no booster.</summary>
public sealed record Playthrough(bool IsWon, string HintColors)
{
    /// <summary>Plays the pours; an illegal one loses. The hint is the first two colours that get completed.</summary>
    public static Playthrough Of(GameLevel level, IEnumerable<Pour> pours)
    {
        var slots = level.CreateStartPosition();
        var completed = new List<string>();
        foreach (var (from, to) in pours)
        {
            if (from == to || slots.IsStackCompleted(from) || !slots.CanSwap(from, to))
                return new Playthrough(IsWon: false, "");

            slots.ExecuteSwap(slots.CreateSlotsSwap(from, to), disableAnimations: true);
            if (slots.IsStackCompleted(to))
                completed.Add(LevelData.GetDigit(slots.GetSlot(to, 0).ColorId));
        }

        return new Playthrough(slots.IsGameWon(), string.Concat(completed.Take(2)));
    }
}
