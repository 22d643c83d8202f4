using System.Text.Json.Serialization;

namespace Korva.Lumiva;

public sealed partial class Level
{
    /// <summary>What is saved of a level so that it resumes where it was. Members are stored in this order.</summary>
    public sealed class LevelProgress
    {
        private AnalyticsDatas _analyticsData;

        public LevelProgress()
        {
        }

        public LevelProgress(Level level) => LevelNumber = level.LevelNumber;

        /// <summary>What the win of a try pays, one bit each.</summary>
        [Flags]
        public enum WinRewards
        {
            None = 0,
            Coins = 1,

            /// <summary>The stars, with the report of all that the win earned.</summary>
            Stars = 2,
        }

        public int Version { get; set; } = 1;

        public int LevelNumber { get; set; }

        /// <summary>Reserved; always 0.</summary>
        public long Hash { get; set; }

        /// <summary>The moves made and not undone, oldest first.</summary>
        public Slot.Swap[]? Moves { get; set; }

        /// <summary>For each booster stack, how many of its slots the player unlocked.</summary>
        public int[]? UnlockedStacks { get; set; }

        public bool IsHintUnlocked { get; set; }

        /// <summary>Moves added to the par, granted by replaying the level for stars.</summary>
        public int StarsReplayBoost { get; set; }

        public AnalyticsDatas AnalyticsData
        {
            get => _analyticsData;
            set => _analyticsData = value;
        }

        /// <summary>
        /// What the win of this try has paid, so that a win that is reported again, after the game stopped at its
        /// popups, pays nothing twice. Left out of the document until there is something to say.
        /// </summary>
        [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
        public WinRewards PaidWinRewards { get; set; }

        public void Update(Level level)
        {
            Moves = level.GetUndoBuffer();
            _analyticsData.MovesCount = Moves?.Length ?? 0;
        }

        public void UnlockHint() => IsHintUnlocked = true;

        public void UnlockBoosterStack(Level level, int stackIndex)
        {
            UnlockedStacks ??= new int[level.GetBoosterStackCount()];
            UnlockedStacks[stackIndex - level.LevelData.StacksConfig.GetFirstIndexOfBoosterStacks()]++;
        }

        /// <summary>A start of 0 would read as none, so such a stretch counts from second 1.</summary>
        public void StartNewAnalyticsSession(long startTime) =>
            _analyticsData.SessionStartTime = Math.Max(1, startTime);

        public void StopAnalyticsSession(long endTime)
        {
            if (_analyticsData.SessionStartTime != 0)
                _analyticsData.TotalSecPlayed += (int)Math.Max(0, endTime - _analyticsData.SessionStartTime);
            _analyticsData.SessionStartTime = 0;
        }

        public void AddRestart() => _analyticsData.RestartUsedCount++;

        public void AddBoosterUndoUsed() => _analyticsData.BoosterUndoUsedCount++;

        public void AddBoosterHintUsed() => _analyticsData.BoosterHintUsedCount++;

        public void AddBoosterStackUsed() => _analyticsData.BoosterStackUsedCount++;

        /// <summary>
        /// Starts a new try, whose win is paid anew. The paid hint, the replay boost and the lifetime counters stay.
        /// </summary>
        public void ResetForNewGameplaySession()
        {
            _analyticsData.SessionStartTime = 0;
            _analyticsData.MovesCount = 0;
            Moves = null;
            UnlockedStacks = null;
            PaidWinRewards = WinRewards.None;
        }

        /// <summary>
        /// A level's counters over all its tries. The session start is the play-clock second at which the running
        /// stretch of play began, 0 when none runs.
        /// </summary>
        public record struct AnalyticsDatas(
            int BoosterUndoUsedCount,
            int BoosterHintUsedCount,
            int BoosterStackUsedCount,
            int RestartUsedCount,
            long SessionStartTime,
            int TotalSecPlayed,
            int MovesCount);
    }
}
