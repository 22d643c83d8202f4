/*
 * Runs two board effects against the test clock and checks where things stand part-way and at the
 * end. The coin test wires an effect to a counter on a plain TestHost, while the caustic test
 * opens a two-tube level through BoardStage and takes the tube art from its board. Time passes
 * through the host's Advance calls, so each assertion belongs to the moment reached just before
 * it.
 */
using Korva.Engine.Tweening;

namespace Korva.Lumiva.Tests.Board;

public sealed class BoardEffectsTests
{
    [Fact]
    public void Coins_spread_around_their_source_and_end_at_the_counter()
    {
        using var host = new TestHost();
        var effect = ResourceCollectParticleSystem.Template.Instantiate();
        var counter = effect.Object.Add(new ResourceVfxController { ResourceCollectParticleSystem = effect });
        var (source, target) = (new Vector2(0, -200), new Vector2(150, 380));
        counter.Transform.Position = target;

        counter.PlayResourceCollectVfxFrom(source, 50);
        host.Advance(effect.RadialDuration);

        var coins = effect.ResourceIconSystem.Particles.ToArray();
        var spread = coins.Max(coin => Vector2.Distance(coin.Position, source));
        Assert.Equal(50, coins.Length);
        Assert.InRange(spread, effect.MaxRadius / 2, effect.MaxRadius + 1);

        // The list pattern skips the update when no coin is left, so lastSeen keeps the last
        // position read before the system stopped playing.
        var lastSeen = source;
        host.AdvanceUntil(() =>
        {
            if (effect.ResourceIconSystem.Particles is [var first, ..])
                lastSeen = first.Position;
            return !effect.ResourceIconSystem.IsPlaying;
        });

        Assert.InRange(Vector2.Distance(lastSeen, target), 0, 2 * effect.ParticleSize);
    }

    [Fact]
    public void A_caustic_returns_to_its_pool_and_a_charged_tube_to_its_place()
    {
        using var stage = new BoardStage();
        stage.Open(BoardStage.Define("R2 R2", "12 21"));
        var board = stage.Manager.Board!;
        var tube = (StackArtTube)board.GetStackArt(0);
        var rest = tube.Transform.LocalPosition;

        board.Mirror.GetSlot(0, 0).Caustic();
        tube.ChargeOffset(40, 1, Ease.Linear);
        stage.Host.Advance(0.5f);

        // Half of a linear one-second charge to 40 is 40 * 0.5 = 20 above the rest position; the
        // last argument is a tolerance.
        Assert.Equal(rest.Y + 20, tube.Transform.LocalPosition.Y, 1f);
        var caustic = board.Object.GetInChildren<CausticParticleSystem>()!;
        Assert.Equal(41, caustic.CausticsSystem.Renderer.SortingOrder);
        stage.Host.Advance(1.5f);
        Assert.Equal((rest, false), (tube.Transform.LocalPosition, caustic.Object.IsActive));
    }
}
