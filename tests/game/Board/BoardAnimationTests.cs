/*
 * Checks that what the board shows keeps up with the rules, however input cuts into running
 * animations. BoardStage opens a level from two strings, stacks and colours, plays taps and logs
 * what it hears. The tests stop at chosen moments of a pour, shake or celebration and inspect
 * layers, trails, locks and tweens. Misbehave and AssertAtRest serve the long random test: one
 * disturbs the game, the other demands that everything has settled. The last tests guard the cost
 * of drawing and of idle frames.
 */
using Korva.Components;
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;
using Korva.Gems;
using Korva.Lumiva.Tests.Gameplay;
using Korva.VFX;

namespace Korva.Lumiva.Tests.Board;

public sealed class BoardAnimationTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void After_a_storm_of_input_everything_settles_where_the_rules_have_it(int seed, bool hidden)
    {
        using var stage = new BoardStage();
        stage.Open(BoardStage.Define("R3 R3 R3 R3 E3 E3 B3", "112 233 441 324", hidden));
        // The fixed seed makes the choices repeatable, so a failing case can be run again.
        var (random, session) = (new Random(seed), stage.Session);
        var seenEffects = new HashSet<GemParticleSystem>();

        for (var round = 0; round < 12; round++)
        {
            for (var step = 0; step < 50; step++)
            {
                Misbehave(stage, random);
                // The product ranges from 0 to 9 and is zero in 7 of 16 cases, so inputs often
                // fall in the same frame and otherwise hit animations at uneven moments.
                stage.Host.Frames(random.Next(4) * random.Next(4));
                seenEffects.UnionWith(SceneGraph.Current.FindAll<GemParticleSystem>());
            }

            // A storm may end paused or with gems lifted. Both have to be undone first, or the
            // board could not come to rest.
            session.ResumeGameplay();
            if (stage.Lifted != GameplaySort.NoStack)
                stage.Tap(stage.Lifted);

            stage.Host.Advance(4.5f);
            AssertAtRest(stage);
        }

        // Shows that the storm really poured and completed stacks; without these checks a board
        // that ignored input would pass.
        Assert.True(stage.Heard.Count(line => line.StartsWith("Poured")) > 40);
        Assert.Contains(seenEffects, effect => effect is StackCompleteParticleSystem);
        Assert.Empty(stage.Host.Problems);
    }

    [Fact]
    public void A_jump_that_is_cut_short_leaves_the_front_layer_and_ends_its_trail()
    {
        using var stage = new BoardStage();
        stage.Open(BoardStage.Define("R4 R4 E4", "1122 2211"));
        stage.Tap(0, 2);
        stage.Host.Advance(0.1f);
        Assert.Equal(2, LayersOfGems(stage).Count(layer => layer == "SL4"));

        // Tapping the target in mid-jump forces the landing: "Shown 2" is heard before "Selected
        // 2", and the gems leave the front layer at once.
        stage.Tap(2);

        Assert.DoesNotContain("SL4", LayersOfGems(stage));
        Assert.Equal(["Selected 0", "Poured 2", "Shown 2", "Selected 2"], stage.Heard);
        // Keeps the renderers themselves, so the check after the undo shows that these same trails
        // emit again.
        var trails = SceneGraph.Current.FindAll<TrailParticleSystem>().Select(trail => trail.TrailRenderer).ToList();
        Assert.Equal([(false, "SL3"), (false, "SL3")], trails.Select(trail => (trail.Emitting, trail.SortingLayer)));

        stage.Session.ApplyUndo();
        stage.Host.Advance(0.1f);

        Assert.Equal([(true, "SL4"), (true, "SL4")], trails.Select(trail => (trail.Emitting, trail.SortingLayer)));
    }

    [Fact]
    public void A_revealed_gems_shake_stops_with_a_pause_and_ends_on_its_cell_even_when_it_is_revealed_twice()
    {
        using var stage = new BoardStage();
        stage.Open(BoardStage.Define("R2 R2 E2", "12 21", hidden: true));
        var slot = stage.Manager.Board!.Mirror.GetSlot(0, 0);
        var gem = slot.SlotArtInstance!.Transform;
        stage.Tap(0, 2);
        stage.Host.Advance(0.1f);

        stage.Session.PauseGameplay();
        // Caught in the middle of the shake, away from the cell. If the pause failed to hold it,
        // the second reading would differ.
        var frozen = gem.LocalPosition;
        stage.Host.Advance(1);
        Assert.NotEqual(slot.LogicPosition, frozen);
        Assert.Equal(frozen, gem.LocalPosition);

        stage.Session.ResumeGameplay();
        // Undo and a second pour reveal the gem again while its first shake is unfinished; it must
        // still end on its cell, not at a displaced start.
        stage.Session.ApplyUndo();
        stage.Tap(0, 2);
        stage.Host.Advance(1);
        Assert.Equal(slot.LogicPosition, gem.LocalPosition);
    }

    [Fact]
    public void A_completed_tube_is_named_and_stays_locked_until_its_celebration_is_over()
    {
        using var stage = new BoardStage();
        stage.Open(BoardStage.Define("R4 R4 R4 E4", "2111 1 222"));

        stage.Tap(0, 1);
        // The parts add up to 2.3 seconds. Stopping 0.1 short finds the stack locked, and the 0.15
        // below goes 0.05 past the end.
        stage.Host.Advance(0.6f + 0.2f + 1.5f - 0.1f);

        Assert.True(stage.Manager.IsStackLockedByAnimation(1));
        Assert.Equal("Ruby", stage.Manager.Board!.Object.GetInChildren<Callout>()?.Text);
        stage.Host.Advance(0.15f);
        Assert.False(stage.Manager.IsStackLockedByAnimation(1));
        Assert.Equal("Shown 1", stage.Heard[^1]);
    }

    /// <summary>
    /// The control points lie above the higher end by 100 less the height difference, but not below
    /// it. A rise of 40 gives 40 + 60 = 100, a fall of 40 gives 0 + 60 = 60, and a rise of 250
    /// leaves no extra arc.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(40, 100)]
    [InlineData(-40, 60)]
    [InlineData(250, 250)]
    public void A_jump_arcs_less_the_more_its_ends_differ_in_height(float rise, float controlHeight)
    {
        var path = SlotGfxGem.ComputeJumpPath(new(0, -50), Vector2.Zero, new(200, rise), new(200, -300));

        // The range takes elements 4, 5 and 6: the two control points of the arc and the point
        // where it lands.
        Assert.Equal([new(0, controlHeight), new(200, controlHeight), new Vector2(200, -300)], path[4..7]);
    }

    [Fact]
    public void Haptics_that_the_player_switched_off_stay_silent()
    {
        using var stage = new BoardStage();
        stage.Open(BoardStage.Define("R4 R4 E4", "1122 2211"));
        stage.Tap(0);
        Assert.Single(stage.Host.Device.Pulses);

        UserSettingsManager.EnableHapticFeedback(false);
        stage.Tap(2);
        stage.Host.Advance(1);

        // Still the one pulse from before the switch, although another tap and a pour have
        // followed.
        Assert.Single(stage.Host.Device.Pulses);
    }

    [Fact]
    public void Closing_a_board_in_full_swing_leaves_nothing_behind_and_no_effect_is_lost()
    {
        using var stage = new BoardStage();
        stage.Open(BoardStage.Define("R4 R4 E4", "1122 2211"));
        stage.Tap(0, 2);
        stage.Host.Advance(0.1f);
        // Collected before closing, because the check needs the effects that were in use at that
        // moment: all three must be inactive yet not destroyed, as the pool leaves them.
        var effects = SceneGraph.Current.FindAll<GemParticleSystem>();

        stage.Close();
        stage.Host.Advance(2);

        Assert.Equal(3, effects.Count(effect => !effect.IsDestroyed && !effect.Object.IsActive));
        Assert.Empty(SceneGraph.Current.FindAll<Gem>(includeInactive: true));
        Assert.Equal(0, Tweens.LiveCount);
        Assert.Empty(stage.Host.Problems);
    }

    [Fact]
    public void Draw_calls_grow_with_the_kinds_of_gem_and_not_with_their_number()
    {
        using var stage = new BoardStage();

        var few = CountCalls("R4 R4 E4", "1212 2121");
        var many = CountCalls("R8 R8 R8 R8 R8 R8 E8", string.Join(' ', Enumerable.Repeat("12121212", 6)));
        var varied = CountCalls("R4 R4 E4", "1234 5678");

        // Six times as many gems of the same two kinds may cost one call more at most. Eight kinds
        // instead of two add six, give or take one.
        Assert.InRange(many, 1, few + 1);
        Assert.InRange(varied, few + 5, few + 7);

        int CountCalls(string stacks, string colors)
        {
            stage.Open(BoardStage.Define(stacks, colors));
            stage.Host.Frames(2);
            return Graphics.CollectScene().Calls.Length;
        }
    }

    [Fact]
    public void A_resting_board_allocates_nothing_even_with_gems_lifted()
    {
        using var stage = new BoardStage();
        stage.Open(BoardStage.Define("R4 R4 E4 B4", "1122 2211", hidden: true));
        stage.Tap(0);
        stage.Host.Advance(5);
        Assert.Equal(0, stage.Lifted);
        // Runs once outside the measured span, so what the first collection allocates is not
        // counted.
        Graphics.CollectScene();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 200; frame++)
        {
            stage.Host.Frame();
            Graphics.CollectScene();
        }

        // The counter covers this thread alone. A single allocation in 200 idle frames, for
        // instance in the animation of the lifted gems, fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Makes one random move, rash or legal. A pause may last over several steps, so later undos
    /// and taps also meet a paused game.
    /// </summary>
    private static void Misbehave(BoardStage stage, Random random)
    {
        var session = stage.Session;
        var pours = session.Level.GetSlots().ListLegalPours();
        // With two stacks complete, the first case below wins whatever the roll, and its one to
        // three undos keep the level from being finished during the storm.
        var isNearlyWon = Enumerable.Range(0, 7).Count(session.Level.IsStackCompleted) >= 2;
        switch (random.Next(20))
        {
            case var roll when roll < 5 || isNearlyWon:
                for (var undos = random.Next(1, 4); undos > 0; undos--)
                    session.ApplyUndo();
                break;
            case 5:
                session.PauseGameplay();
                break;
            case 6 or 7 or 8:
                session.ResumeGameplay();
                session.ApplyBoosterTubeAdd();
                break;
            // Rolls 9 to 14 pour if a legal pour exists; otherwise they fall through to the random
            // tap, along with 15 to 19.
            case < 15 when pours.Count > 0:
                session.ResumeGameplay();
                stage.Play([pours[random.Next(pours.Count)]]);
                break;
            default:
                stage.Tap(random.Next(7));
                break;
        }
    }

    private static void AssertAtRest(BoardStage stage)
    {
        // Compares the level as the rules hold it with the board as displayed. The checks below
        // then look for leftovers: front layers, tilted gems, locks, tweens and effects.
        Assert.Equal(stage.Session.Level.Print(), stage.Session.AsSeen());
        Assert.All(LayersOfGems(stage), layer => Assert.Equal("SL3", layer));
        var board = stage.Manager.Board!.Object;
        Assert.All(board.GetAllInChildren<SlotArt>(), art => Assert.Equal(0, art.Transform.Rotation));
        Assert.False(stage.Manager.IsAnyStackLockedByAnimation());
        Assert.Equal(0, Tweens.LiveCount);
        // Inactive effects count here too: one still attached to the board has not gone back to
        // its pool.
        Assert.Empty(board.GetAllInChildren<GemParticleSystem>(includeInactive: true));
        Assert.DoesNotContain(SceneGraph.Current.FindAll<GemParticleSystem>(), effect => effect.Object.IsActive);
    }

    /// <summary>
    /// Includes inactive gems, so one that is hidden on the wrong layer is noticed as well.
    /// </summary>
    private static List<string> LayersOfGems(BoardStage stage) =>
        [.. stage.Manager.Board!.Object.GetAllInChildren<Gem>(true).Select(gem => gem.GetDepth().LayerName)];
}
