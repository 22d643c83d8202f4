using Korva.Engine.Storage;

namespace Korva.Lumiva.Tests.Gameplay;

/// <summary>Builds, plays and prints levels without a screen.</summary>
internal static class Boards
{
    /// <summary>A level from its stacks ("R4 E4") and its start colours, both separated by spaces.</summary>
    public static GameLevel Define(string stacks, string colors, bool hidden = false, int par = 1) =>
        new LevelEntry(stacks, colors.Split(' '), par, "", hidden, Hard: false, []).ToLevel();

    public static GameWorld Shipped(string id)
    {
        var path = Path.Combine(ContentLocator.Find(), "levels", $"{id}.json");
        return LevelFile.ParseWorld(path, File.ReadAllText(path));
    }

    /// <summary>Puts the managers in the scene and loads the save, as start-up does.</summary>
    public static void StartUp()
    {
        GameFlowManager.Template.Instantiate();
        LevelsManager.Template.Instantiate();
        LoadSave();
    }

    public static void LoadSave()
    {
        SavedGame.Load();
        UserProgression.UpgradeSaveData_Pass2();
    }

    public static Level Open(GameLevel gameLevel, Level.LevelProgress? progress = null) =>
        Level.CreateNewLevel(gameLevel, Level.Types.Classic, 1, progress, isRestart: false).Resume();

    /// <summary>Fills the level and replays its saved progress unchecked: the unlocks, then the moves.</summary>
    public static Level Resume(this Level level)
    {
        level.FillWithStartingLevelData();
        level.StartUndoRecording();
        var progress = level.GetLevelProgressTMP();
        for (var i = 0; i < progress.UnlockedStacks?[0]; i++)
            level.UnlockOneBoosterSlot(level.LevelData.StacksConfig.GetFirstIndexOfBoosterStacks(), false);
        Array.ForEach(progress.Moves ?? [], level.ExecuteSwap);
        return level;
    }

    public static void Pour(this Level level, int from, int to)
    {
        Assert.True(level.CanSwap(from, to));
        level.ExecuteSwap(level.CreateSlotsSwap(from, to));
    }

    public static List<Pour> ListLegalPours(this Slots<Slot> slots) =>
    [
        .. from source in Enumerable.Range(0, slots.StacksCount)
           from target in Enumerable.Range(0, slots.StacksCount)
           where source != target && !slots.IsStackCompleted(source) && slots.CanSwap(source, target)
           select new Pour(source, target),
    ];
}
