/*
 * Wins level after level through the game's own buttons and checks boards, stars and memory on the
 * way. PlayUpTo repeats WinAndGoOn until a classic level of at least the given number is open.
 * Each test does this twice and takes a Footprint after each stretch, so the first already holds
 * what the early levels loaded and the second shows what has piled up since.
 */
using System.Text.Json.Nodes;
using Korva.Engine.Storage;
using Korva.Lumiva.Tests.Board;
using Xunit.Abstractions;

namespace Korva.Lumiva.Tests.Endurance;

/// <summary>
/// Level after level in one sitting, through the real screens. The footprint is compared between two levels that the
/// loop gives the same board. These tests run alone, since they weigh the heap.
/// </summary>
[Collection(nameof(WholeCampaignTests))]
[CollectionDefinition(nameof(WholeCampaignTests), DisableParallelization = true)]
public class WholeCampaignTests(ITestOutputHelper output)
{
    private const float Density = 0.5f;

    [Fact]
    public void Going_round_a_short_list_of_levels_leaves_nothing_behind()
    {
        var host = Player.Launch(level: 11).Host;
        host.Relaunch();
        // Provided before the second Player is built, so that it plays these lists. With five
        // classic levels, 16 and 26 are the same board, two rounds apart.
        ProvideOnly("levels/classic.json", first: 4, count: 5);
        ProvideOnly("levels/special.json", first: 1, count: 1);
        using var game = new Player(host, Density);

        PlayUpTo(game, 16);
        var early = Footprint.Of(game);
        PlayUpTo(game, 26);

        AssertNoGrowth(early, Footprint.Of(game), cachesKiB: 256);
    }

    [Fact]
    [Trait("Category", "Long")]
    public void The_whole_campaign_and_its_loop_are_won_with_three_stars_and_leave_nothing_behind()
    {
        using var game = Player.Launch(density: Density);

        PlayUpTo(game, 51);
        var early = Footprint.Of(game);
        PlayUpTo(game, 351);

        AssertNoGrowth(early, Footprint.Of(game), cachesKiB: 1024);
        // Special levels come at 10, 15 and so on, which makes 69 of them up to 350.
        Assert.Equal((350, 69), (game.Save.LastLevelCompletedClassic, game.Save.LastLevelCompletedSpecial));
    }

    private static void ProvideOnly(string path, int first, int count)
    {
        var world = JsonNode.Parse(ContentJson.ReadText(path))!;
        var levels = world["levels"]!.AsArray();
        // For first 4 and count 5 this drops the three in front, then all that follow the next
        // five, which keeps levels 4 to 8.
        levels.RemoveRange(0, first - 1);
        levels.RemoveRange(count, levels.Count - count);
        Resources.Provide(path, () => world.ToJsonString());
    }

    private static void PlayUpTo(Player game, int level)
    {
        game.BackOut();
        // Special levels have their own numbering, so one is played through whatever its number.
        while (game.Level.Type == Level.Types.Special || game.Level.LevelNumber < level)
            WinAndGoOn(game);
    }

    private static void WinAndGoOn(Player game)
    {
        var (type, number, stars) = (game.Level.Type, game.Level.LevelNumber, game.Save.UserVault.StarsCount);
        Assert.Equal(game.StartPosition, SortController.Instance.Gameplay.AsSeen());
        game.Host.Capture();
        game.Win();
        game.Host.Capture();
        game.Tap("continue");
        if (game.Screen is PopupSpecialLevelController)
        {
            game.Host.Capture();
            game.Tap("play");
        }

        var starsWon = game.Save.UserVault.StarsCount - stars;
        // Type and number stand on both sides only to name the level when the stars differ.
        Assert.Equal((type, number, type == Level.Types.Classic ? 3 : 0), (type, number, starsWon));
        game.BackOut();
        Assert.Empty(game.Host.Problems);
    }

    /// <param name="cachesKiB">Room for what fills once, such as glyphs and buffers that grow to fit.</param>
    private void AssertNoGrowth(Footprint early, Footprint late, int cachesKiB)
    {
        output.WriteLine($"{early}\n{late}");
        // Shrinking passes; only the heap is given room to grow.
        Assert.InRange(late.Objects, 0, early.Objects);
        Assert.InRange(late.Components, 0, early.Components);
        Assert.InRange(late.Tweens, 0, early.Tweens);
        Assert.InRange(late.Textures, 0, early.Textures);
        Assert.InRange(late.HeapKiB, 0, early.HeapKiB + cachesKiB);
    }
}
