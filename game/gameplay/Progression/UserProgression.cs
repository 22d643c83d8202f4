/*
 * Wraps the record held by UserProgressionManager in static getters and setters, so that callers
 * need not remember to save. Most setters hand their edit to Change, which applies it and then
 * saves the whole record. Boosters, coins and stars live in the vault, which is reached by
 * reference so that edits land in the record itself. Writing through Data directly saves nothing
 * until the next change or SaveToLocal, and UpgradeSaveData_Pass2 relies on that.
 */
using Korva.Connect.Progression;
using Korva.Engine.Storage;

namespace Korva.Lumiva;

/// <summary>The game's way to read and change the player's record. Every change saves it whole, at once.</summary>
public static class UserProgression
{
    /// <summary>
    /// Names the stored document for both the newer-version check and the deletion in
    /// ClearSavedDatas. If it changed, neither would find a document stored under the old key.
    /// </summary>
    public const string PlayerPrefsKey = "com.korva.lumiva.user_progression_manager";

    /// <summary>
    /// The cast throws if the manager holds a record of another type.
    /// </summary>
    public static UserProgressionData Data => (UserProgressionData)UserProgressionManager.Data;

    /// <summary>A flag for this run only; it is not the record's member of the same name.</summary>
    public static bool Guru
    {
        // Kept in the host's state rather than in Data, so saving the record does not write it,
        // and it starts as false.
        get => Host.State<State>().Guru;
        set => Host.State<State>().Guru = value;
    }

    /// <summary>
    /// Returns a reference, so an edit such as Vault.StarsCount += 3 changes the record's vault in
    /// place. Each call goes through Data again, so it follows the record the manager holds at that
    /// time.
    /// </summary>
    private static ref UserProgressionData.UserVaultContent Vault => ref Data.UserVaultRef;

    /// <summary>
    /// Whether a save in a data folder was made by a newer version of the game, which this one must not touch: in the
    /// store's file, or in its last good copy, which the first write of this version would replace. It can be asked
    /// before the game starts, and reads without writing.
    /// </summary>
    public static bool IsNewerSaveIn(string dataFolder)
    {
        // One newer document is enough to answer true, and the backup is read only when the main
        // file does not already settle it.
        var file = Path.Combine(dataFolder, Prefs.FileName);
        return IsNewer(KeyValueStore.PeekString(file, PlayerPrefsKey))
            || IsNewer(KeyValueStore.PeekBackupString(file, PlayerPrefsKey));
    }

    public static void SaveToLocal() => UserProgressionManager.SaveToLocal();

    public static string GetCurrentTheme() => Data.CurrentTheme;

    public static void SetCurrentTheme(string theme) => Change(() => Data.CurrentTheme = theme);

    public static Level.Types GetCurrentLevelType() => Data.CurrentLevelType;

    public static int GetCurrentLevelNumber() => Data.CurrentLevelNumber;

    /// <summary>
    /// Type and number change in one step with one save, so no save pairs the new type with the old
    /// number.
    /// </summary>
    public static void SetCurrentLevel(Level.Types levelType, int levelNumber) =>
        Change(() => (Data.CurrentLevelType, Data.CurrentLevelNumber) = (levelType, levelNumber));

    public static int GetLastLevelCompleted(Level.Types levelType) => levelType switch
    {
        Level.Types.Classic => Data.LastLevelCompletedClassic,
        Level.Types.Special => Data.LastLevelCompletedSpecial,
        _ => 0,
    };

    /// <summary>
    /// Kinds other than classic and special change nothing, but the record is still saved.
    /// </summary>
    public static void SetLastLevelCompleted(Level.Types levelType, int levelNumber)
    {
        if (levelType == Level.Types.Classic)
            Data.LastLevelCompletedClassic = levelNumber;
        else if (levelType == Level.Types.Special)
            Data.LastLevelCompletedSpecial = levelNumber;
        SaveToLocal();
    }

    public static long GetCurrentLevelStartTime() => Data.CurrentLevelStartTime;

    public static void SetCurrentLevelStartTime(long time) => Change(() => Data.CurrentLevelStartTime = time);

    public static long GetShopExtraCoinsRewardLastTime() => Data.ShopExtraCoinsRewardLastTime;

    public static void SetShopExtraCoinsRewardLastTime(long time) =>
        Change(() => Data.ShopExtraCoinsRewardLastTime = time);

    public static int GetUserVaultGoldCoinsCount() => Vault.GoldCoinsCount;

    public static int GetUserVaultStarsCoinsCount() => Vault.StarsCount;

    public static int GetUserVaultBoosterUndoCount() => Vault.BoosterUndoCount;

    public static int GetUserVaultBoosterHintCount() => Vault.BoosterHintCount;

    public static int GetUserVaultBoosterTubeCount() => Vault.BoosterTubeCount;

    /// <summary>
    /// The gains add without an upper limit of their own; SaveRepair limits each count to a billion
    /// when a record is read back.
    /// </summary>
    public static void GainGoldCoins(int count) => Change(() => Vault.GoldCoinsCount += count);

    public static void GainStars(int count) => Change(() => Vault.StarsCount += count);

    public static void GainBoosterUndo(int count) => Change(() => Vault.BoosterUndoCount += count);

    public static void GainBoosterHint(int count) => Change(() => Vault.BoosterHintCount += count);

    public static void GainBoosterTube(int count) => Change(() => Vault.BoosterTubeCount += count);

    /// <summary>
    /// Spending more than is owned empties the count without an error, so a caller that must refuse
    /// a purchase has to compare the count first. The boosters below follow the same rule.
    /// </summary>
    public static void UseGoldCoins(int count) =>
        Change(() => Vault.GoldCoinsCount = Spend(Vault.GoldCoinsCount, count));

    public static void UseBoosterUndo(int count) =>
        Change(() => Vault.BoosterUndoCount = Spend(Vault.BoosterUndoCount, count));

    public static void UseBoosterHint(int count) =>
        Change(() => Vault.BoosterHintCount = Spend(Vault.BoosterHintCount, count));

    public static void UseBoosterTube(int count) =>
        Change(() => Vault.BoosterTubeCount = Spend(Vault.BoosterTubeCount, count));

    /// <summary>
    /// True as soon as one bit matches, so a combination of flags counts as done when only one of
    /// them is set.
    /// </summary>
    public static bool IsTutorialDone(UserProgressionData.TutorialFlag flag) => (Data.TutorialFlags & flag) != 0;

    /// <summary>
    /// Adds the flag's bits and leaves the others as they are, so setting it twice does no harm.
    /// </summary>
    public static void SetTutorialDone(UserProgressionData.TutorialFlag flag) =>
        Change(() => Data.TutorialFlags |= flag);

    public static long GetMinimalDateTimeToAskForReview() => Data.MinimalDateTimeToAskForReview;

    public static void SetMinimalDateTimeToAskForReview(long gameUtcUnixTime) =>
        Change(() => Data.MinimalDateTimeToAskForReview = gameUtcUnixTime);

    public static string GetFirstLaunchVersion() => Data.FirstLaunchVersion;

    public static Level.LevelProgress? GetCurrentLevelProgress_Classic() => Data.CurrentClassiclevelProgress;

    public static Level.LevelProgress? GetCurrentLevelProgress_Special() => Data.CurrentSpecialLevelProgress;

    /// <summary>
    /// Keeps the object itself, not a copy. While the level goes on changing it, a save made for
    /// another reason, such as a gain of coins, writes its state at that moment. Null clears the
    /// progress.
    /// </summary>
    public static void SaveLevelProgress_Classic(Level.LevelProgress? levelProgress) =>
        Change(() => Data.CurrentClassiclevelProgress = levelProgress);

    public static void SaveLevelProgress_Special(Level.LevelProgress? levelProgress) =>
        Change(() => Data.CurrentSpecialLevelProgress = levelProgress);

    /// <summary>
    /// Returns a new list, so adding or removing items does not touch the record;
    /// SetAcquiriedShopItems is needed to store the result.
    /// </summary>
    public static List<ShopItem.AcquiredItem> GetAcquiriedShopItems() => [.. Data.AcquiredShopItems];

    /// <summary>
    /// The sequence is copied into a new list before it replaces the old one, so it may be a query
    /// over the record's present items.
    /// </summary>
    public static void SetAcquiriedShopItems(IEnumerable<ShopItem.AcquiredItem> items) =>
        Change(() => Data.AcquiredShopItems = [.. items]);

    /// <summary>Starts the player afresh. A newer version's save stays where it is, and only this run starts afresh.</summary>
    public static void ClearSavedDatas()
    {
        // The old document is deleted and flushed before Reset and the save put a fresh record in
        // place. When the manager keeps a newer version's document, the deletion is skipped.
        if (!UserProgressionManager.KeepsNewerDocument)
        {
            Prefs.Delete(PlayerPrefsKey);
            Prefs.Flush();
        }

        UserProgressionManager.Reset();
        SaveToLocal();
    }

    /// <summary>Gives an old save, which knew only its last won level, a current level. Saves nothing.</summary>
    public static void UpgradeSaveData_Pass2()
    {
        // All three conditions must hold. A record that already has a current level is left alone,
        // so a second call changes nothing, and a player who has won nothing keeps type None and
        // number 0. A last won level of 12 gives classic level 13.
        if (Data is not { LastLevelNumberWon: > 0, CurrentLevelType: Level.Types.None, CurrentLevelNumber: 0 })
            return;

        Data.CurrentLevelType = Level.Types.Classic;
        Data.CurrentLevelNumber = Data.LastLevelNumberWon + 1;
    }

    private static bool IsNewer(string? save) =>
        UserProgressionManager.IsOfNewerSchema(save, typeof(UserProgressionData));

    /// <summary>
    /// Never goes below zero for a count that is not negative: 5 owned less 3 leaves 2, while 5
    /// less 5 or 5 less 8 leaves 0.
    /// </summary>
    private static int Spend(int owned, int count) => count < owned ? owned - count : 0;

    /// <summary>
    /// Saves only after the edit has run, so an edit that throws is not followed by a save. Two
    /// calls mean two saves, so values that belong together should share one edit.
    /// </summary>
    private static void Change(Action change)
    {
        change();
        SaveToLocal();
    }

    private sealed class State
    {
        public bool Guru { get; set; }
    }
}
