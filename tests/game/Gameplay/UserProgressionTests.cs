/*
 * Checks how the player's progress is stored as one JSON text in Prefs and what loading makes of
 * old, newer, odd or damaged texts. Most tests put a text under Key or change the progress, start
 * up, and then look at UserProgression.Data or at the stored text. Relaunching with kill shows
 * what has really been saved. The damage test builds a rich save with SaveHalfPlayedLevel and lets
 * Damage spoil one value at a time.
 */
using System.Text.Json.Nodes;
using Korva.Engine.Device;
using Korva.Engine.Storage;

namespace Korva.Lumiva.Tests.Gameplay;

public sealed class UserProgressionTests
{
    private const string Key = UserProgression.PlayerPrefsKey;

    /// <summary>
    /// Each entry is JSON text of its own, chosen to cover every JSON type, fractions, a number too
    /// large for a long, and the limits of int and long.
    /// </summary>
    private static readonly string[] s_strangeValues =
    [
        "null", "true", "\"text\"", "[]", "[null]", "{}", "-1", "0", "2", "3", "77", "1.5", "1e99",
        "2147483647", "-2147483648", "9223372036854775807",
    ];

    [Fact]
    public void The_saved_document_has_exactly_its_members_in_order()
    {
        using var host = new TestHost();
        Boards.StartUp();
        var level = LevelsManager.CreateLevel_Classic(1, isRestart: false).Resume();
        level.Pour(0, 1);
        LevelsManager.SaveLevelProgress(level);
        UserProgression.SetAcquiriedShopItems([new("ocean")]);

        // Three dollar signs make only triple braces an insertion, so the JSON's own single and
        // double braces stay literal.
        var expected = $$$"""
            {"OnboardingCompleted":0,"Guru":0,
            "UserVault":{"GoldCoinsCount":0,"BoosterUndoCount":5,"BoosterHintCount":3,"BoosterTubeCount":2,
            "StarsCount":0},
            "LastLevelNumberWon":0,"CurrentLevelType":0,"CurrentLevelNumber":0,"LastLevelCompletedClassic":0,
            "LastLevelCompletedSpecial":0,"CurrentLevelStartTime":0,"ShopExtraCoinsRewardLastTime":0,
            "CurrentClassiclevelProgress":{"Version":1,"LevelNumber":1,"Hash":0,
            "Moves":[{"SrcStackIndex":0,"DstStackIndex":1,"SlotsCount":1,"SrcSlotIndex":0,"DstSlotIndex":3,
            "SrcUnHideSlotIndex":0,"SrcUnHideSlotCount":0,"IsAnySrcSlotToUnHide":false}],
            "UnlockedStacks":null,"IsHintUnlocked":false,"StarsReplayBoost":0,
            "AnalyticsData":{"BoosterUndoUsedCount":0,"BoosterHintUsedCount":0,"BoosterStackUsedCount":0,
            "RestartUsedCount":0,"SessionStartTime":0,"TotalSecPlayed":0,"MovesCount":1}},
            "CurrentSpecialLevelProgress":null,"MinimalDateTimeToAskForReview":0,"TutorialFlags":0,
            "FirstLaunchVersion":"{{{AppInfo.Version}}}","AcquiredShopItems":[{"Id":"ocean"}],"CurrentTheme":"",
            "updatedAt":"{{{host.WallClock.GetLocalNow():O}}}","schemaVersion":1}
            """;
        // The line breaks serve only the reader and are removed, because the whole text is
        // compared, including member order. The time matches only while the host's clock stands
        // still.
        Assert.Equal(expected.ReplaceLineEndings(""), Prefs.GetString(Key));
    }

    [Fact]
    public void An_old_document_gets_the_starting_coins_and_a_current_level()
    {
        using var host = new TestHost();
        Prefs.SetString(Key, """
            {"UserVault":{"GoldCoinsCount":40,"BoosterUndoCount":9,"StarsCount":4},
            "LastLevelNumberWon":12,"schemaVersion":"0"}
            """);

        Boards.StartUp();

        // The 40 old coins give way to the starting 0, while the 9 undos and 4 stars are kept.
        // Boosters missing from the old vault read as 0, not as a new player's 3 and 2.
        Assert.Equal(new(0, 9, 0, 0, 4), UserProgression.Data.UserVault);
        Assert.Equal(Level.Types.Classic, UserProgression.GetCurrentLevelType());
        // The document names no current level, so it follows from the last one won: 12 + 1 = 13.
        Assert.Equal(13, UserProgression.GetCurrentLevelNumber());
        Assert.EndsWith("\"schemaVersion\":1}", Prefs.GetString(Key));
    }

    [Fact]
    public void The_vault_is_saved_at_each_change_never_goes_below_zero_and_can_be_cleared()
    {
        using var host = new TestHost();
        Boards.StartUp();
        UserProgression.GainGoldCoins(50);
        UserProgression.UseGoldCoins(20);
        UserProgression.UseBoosterUndo(1);
        // A new player has 3 hints, so using 4 would give -1 and must stop at 0.
        UserProgression.UseBoosterHint(4);
        UserProgression.GainBoosterTube(5);
        UserProgression.GainStars(3);

        host.Relaunch(kill: true);
        Boards.StartUp();
        // From the starting 0, 5, 3, 2, 0 this gives 50 - 20 = 30 coins, 5 - 1 = 4 undos, 0 hints,
        // 2 + 5 = 7 tubes and 3 stars. Nothing is flushed here by the test, so each change must
        // have been saved by itself.
        Assert.Equal(new(30, 4, 0, 7, 3), UserProgression.Data.UserVault);

        UserProgression.ClearSavedDatas();
        host.Relaunch(kill: true);
        Boards.StartUp();
        Assert.Equal(new(0, 5, 3, 2, 0), UserProgression.Data.UserVault);
    }

    [Fact]
    public void Clearing_the_save_leaves_a_newer_version_s_save_where_it_lies()
    {
        using var host = new TestHost();
        const string newer = """{"UserVault":{"GoldCoinsCount":40},"schemaVersion":2}""";
        Prefs.SetString(Key, newer);
        // Flushed so that the newer text is stored before the kill, and the last check does not
        // hang on a pending write.
        Prefs.Flush();
        Boards.StartUp();

        UserProgression.ClearSavedDatas();
        host.Relaunch(kill: true);

        Assert.Equal(newer, Prefs.GetString(Key));
    }

    [Fact]
    public void An_unknown_level_kind_costs_the_player_nothing_else()
    {
        using var host = new TestHost();
        Prefs.SetString(Key, """
            {"UserVault":{"GoldCoinsCount":40},"CurrentLevelType":3,"CurrentLevelNumber":2,
            "LastLevelCompletedClassic":30,"schemaVersion":1}
            """);

        Boards.StartUp();

        // The unknown kind 3 becomes Classic, and the stored number 2 goes with it: the level is
        // the last completed classic one plus one, 30 + 1 = 31. The coins stay.
        Assert.True(UserProgression.Data is
        { CurrentLevelType: Level.Types.Classic, CurrentLevelNumber: 31, UserVault.GoldCoinsCount: 40 });
    }

    [Fact]
    public void Any_one_value_of_a_save_can_be_damaged_and_a_level_still_opens()
    {
        using var host = new TestHost();
        Boards.StartUp();
        var sound = SaveHalfPlayedLevel();

        foreach (var damaged in Damage(JsonNode.Parse(sound)))
        {
            // Removes what an earlier damaged text may have left under this key, so that each case
            // starts alike.
            Prefs.Delete(Key + KeyValueStore.UnreadableKeySuffix);
            Prefs.SetString(Key, damaged);
            Boards.LoadSave();

            var data = UserProgression.Data;
            // A damaged save may load with no level kind or a number below 1, so the test falls
            // back to Classic and level 1.
            var type = data.CurrentLevelType == Level.Types.None ? Level.Types.Classic : data.CurrentLevelType;
            var level = LevelsManager.CreateLevel(type, Math.Max(data.CurrentLevelNumber, 1), isRestart: false);
            // If no level is created the comparison with null is false, so that fails too, with
            // the damaged text as the message.
            Assert.True(level?.Resume().GetSlots().ListLegalPours().Count > 0, damaged);
            Assert.True(
                data is { UserVault.GoldCoinsCount: >= 0 and < int.MaxValue, CurrentTheme: not null }
                && data.AcquiredShopItems.TrueForAll(item => item.Id != null)
                && DateTimeOffset.FromUnixTimeSeconds(data.ShopExtraCoinsRewardLastTime).Year >= 1970,
                damaged);
        }
    }

    /// <summary>
    /// Fills the save with a move, an unlocked booster slot and a shop item, so that Damage also
    /// reaches the values nested in lists and objects.
    /// </summary>
    private static string SaveHalfPlayedLevel()
    {
        var level = LevelsManager.CreateLevel_Classic(12, isRestart: false).Resume();
        var booster = level.GetSlots().StacksCount - 1;
        level.UnlockOneBoosterSlot(booster, saveProgress: true);
        level.Pour(0, booster);
        LevelsManager.SaveLevelProgress(level);
        UserProgression.SetCurrentLevel(Level.Types.Classic, 12);
        UserProgression.SetAcquiriedShopItems([new("ocean")]);
        return Prefs.GetString(Key);
    }

    /// <summary>The whole document, once for each strange value in each place at or below a node.</summary>
    private static IEnumerable<string> Damage(JsonNode? node)
    {
        // Plain values and null have no children, which ends the recursion. For {"a":[1]} the 16
        // strange values give 32 texts: 16 in place of the list and 16 in place of the 1.
        var count = node switch { JsonObject members => members.Count, JsonArray items => items.Count, _ => 0 };
        for (var index = 0; node != null && index < count; index++)
        {
            var sound = node[index];
            foreach (var value in s_strangeValues)
            {
                // Parsed afresh each time, because a JsonNode can have only one parent.
                node[index] = JsonNode.Parse(value);
                yield return node.Root.ToJsonString();
            }

            // The sound value goes back before the recursion, so that each text has exactly one
            // damaged place.
            node[index] = sound;
            foreach (var damaged in Damage(sound))
                yield return damaged;
        }
    }
}
