/*
 * Starts the game with its house ad catalogue missing and asks for each rewarded flow in turn. The
 * ads must fail into the log, yet every callback must still run and report the reward as earned,
 * and the game must stay playable.
 */
using Korva.Ad;
using Korva.Engine.Storage;

namespace Korva.Lumiva.Tests.Shell;

/// <summary>The game's rewarded ads when neither the mediation nor the house ads have one to show.</summary>
public sealed class HouseAdsTests
{
    private static readonly AdManager.Flow[] RewardedFlows =
    [
        AdManager.Flow.BoosterUndo, AdManager.Flow.BoosterTube, AdManager.Flow.BoosterHint,
        AdManager.Flow.LevelReplay, AdManager.Flow.LevelCongratExtraGold, AdManager.Flow.ShopExtraGoldButton,
    ];

    [Fact]
    public void Without_the_catalogue_the_game_starts_and_every_rewarded_ad_ends()
    {
        var host = new TestHost();
        // Has to come before the Player is created, since the start already looks for the
        // catalogue.
        Resources.Provide("ads/KorvaAds.json", () => null);
        using var game = new Player(host);
        game.WaitUntilReady();
        Assert.IsType<SortController>(game.Screen);
        Assert.False(AdController.IsInitialised);

        var outcomes = new List<(AdManager.Flow, bool)>();
        foreach (var flow in RewardedFlows)
            AdManager.TryLaunchAd_ForBooster(flow, onBeforeAdStart: null, earned => outcomes.Add((flow, earned)));
        game.Play(moves: 1);

        // Compares order as well as content: one outcome for each flow, in the order of the
        // launches, so a callback that is missing or runs twice fails too.
        Assert.Equal(RewardedFlows.Select(flow => (flow, true)), outcomes);
        Assert.Equal(1, game.Level.GetUndoCount());
        Assert.StartsWith("KorvaAds database does not exist", host.Problems[0]);
        Assert.All(host.Problems.Skip(1), line => Assert.StartsWith("Failed to load video: there is no house ad", line));
    }
}
