/*
 * Checks the life of a pooled effect: taken from VFXManager, played, awaited until it has
 * disappeared, then deactivated and handed out again. ReleaseAfterDisappearance does the waiting
 * and runs its callback on the way back. The tests interrupt that wait by stopping, replaying,
 * reparenting or deactivating the effect, and count callbacks to catch a release that is lost or
 * doubled. host.Problems gathers what was reported along the way.
 */
using System.Diagnostics.CodeAnalysis;
using Korva.Engine.Particles;
using Korva.Engine.Rendering;
using Korva.VFX;

namespace Korva.Framework.Tests.Vfx;

public sealed class EffectPoolTests
{
    private const string ByReflection =
        "Finds every kind of effect among the types of its assembly, and asks the pool for each: the tests run on the "
        + "runtime's compiler, with all metadata there.";

    public static TheoryData<Type> Effects
    {
        // New subclasses of GemParticleSystem in that assembly join the theory by themselves. An
        // abstract one would be listed too, and the pool would be asked for it.
        [RequiresUnreferencedCode(ByReflection)]
        get => [.. typeof(GemParticleSystem).Assembly.GetTypes().Where(IsEffect)];
    }

    private static bool IsEffect(Type type) => type.IsSubclassOf(typeof(GemParticleSystem));

    [Theory]
    [MemberData(nameof(Effects))]
    [RequiresUnreferencedCode(ByReflection)]
    [RequiresDynamicCode(ByReflection)]
    public void Every_effect_shows_something_and_finds_its_way_back(Type effectClass)
    {
        using var host = new TestHost();
        // Get takes its effect class as a type argument, so a class known only at run time needs a
        // closed method built by reflection.
        var get = typeof(VFXManager).GetMethod(nameof(VFXManager.Get))?.MakeGenericMethod(effectClass);
        // The rectangle effect is given a card to fill before the common Play; for other classes
        // the cast yields null and the call is skipped.
        var effect = Assert.IsAssignableFrom<GemParticleSystem>(get?.Invoke(VFXManager.Instance, null));
        (effect as RectStarsParticleSystem)?.PlayOnRect(SceneObject.CreateRect("card").RectTransform, density: 1);

        effect.Play();
        effect.ReleaseAfterDisappearance();
        host.Advance(0.3f);
        Assert.False(Graphics.CollectScene().Vertices.IsEmpty);
        effect.Stop();

        // Release was requested before Stop, so the wait must notice the end by itself and
        // deactivate the object within the limit.
        host.AdvanceUntil(() => !effect.Object.IsActive, limit: 4);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void A_pool_keeps_seven_effects_and_hands_out_the_oldest_first()
    {
        using var host = new TestHost();
        var effects = Enumerable.Range(0, 8).Select(_ => VFXManager.Instance.Get<FanParticleSystem>()).ToList();

        effects.ForEach(VFXManager.Instance.Release);
        host.Frame();

        // The pool is full with seven, so the eighth to be released is destroyed. The next Get
        // returns the first one released, not the latest.
        Assert.Same(effects[7], Assert.Single(effects, effect => effect.IsDestroyed));
        Assert.All(effects, effect => Assert.False(effect.Object.IsActive));
        Assert.Same(effects[0], VFXManager.Instance.Get<FanParticleSystem>());
        Assert.True(effects[0].Object.IsActive);
    }

    [Fact]
    public void A_looping_effect_goes_back_after_its_stop_its_last_particle_and_its_one_callback()
    {
        using var host = new TestHost();
        var effect = VFXManager.Instance.Get<PaintParticleSystem>();
        var calls = new List<(bool IsActive, bool IsPlaying)>();
        effect.Play();
        effect.ReleaseAfterDisappearance(() =>
            calls.Add((effect.Object.IsActive, effect.SubParticleSystems.Any(system => system.IsPlaying))));
        // This second request is refused and reported. Had its callback run, it would have added
        // (false, false) to the list.
        effect.ReleaseAfterDisappearance(() => calls.Add(default));

        host.Advance(3);
        effect.Stop();
        host.Advance(0.3f);
        Assert.Empty(calls);
        host.Advance(1);

        // The callback runs when no system plays any more but before the object is deactivated, so
        // the caller can still use the effect.
        Assert.Equal([(true, false)], calls);
        Assert.Equal("VFXManager/VFXPool-PaintParticleSystem/PaintParticleSystem", effect.Object.ToString());
        Assert.Contains("do not call ReleaseAfterDisappearance twice", Assert.Single(host.Problems));
    }

    [Fact]
    public void An_effect_that_is_played_again_while_it_fades_is_not_cut_short()
    {
        using var host = new TestHost();
        var effect = VFXManager.Instance.Get<PaintParticleSystem>();
        effect.Play();
        effect.ReleaseAfterDisappearance();
        // Ends one system before the replay, and the stars are stopped after it. A wait that
        // remembered the first ending could take the effect for finished while its sparkles play
        // again.
        effect.SparklesSystem.Stop();
        host.Advance(0.5f);

        effect.Play();
        effect.StarsSystem.Stop();
        host.Advance(3);

        Assert.True(effect.SparklesSystem.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_waiting_effect_goes_back_though_it_is_switched_off_whole_or_in_part(bool whole)
    {
        using var host = new TestHost();
        var screen = new SceneObject("screen");
        var effect = VFXManager.Instance.Get<FanParticleSystem>();
        var releases = 0;
        effect.Transform.SetParent(screen.Transform);
        effect.Play();
        effect.ReleaseAfterDisappearance(() => releases++);
        host.Advance(0.1f);

        (whole ? screen : effect.StarsSystem.Object).SetActive(false);
        // A deactivated system may not reach its end by itself, yet the release has to happen, and
        // once only.
        host.Advance(2);

        Assert.Equal(1, releases);
        Assert.Same(effect, VFXManager.Instance.Get<FanParticleSystem>());
        // Time passes after reuse to show that nothing left of the old wait deactivates the effect
        // or calls back again.
        host.Advance(0.1f);
        Assert.True(effect.Object.IsActive);
        Assert.Equal(1, releases);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void An_idle_effect_goes_back_at_once_and_can_be_used_again_in_the_same_frame()
    {
        using var host = new TestHost();
        var parent = new SceneObject("parent") { Transform = { LocalScale = new Vector2(0.5f) } };
        var releases = 0;
        var effect = VFXManager.Instance.Get<FanParticleSystem>();
        effect.Transform.SetParent(parent.Transform);
        effect.ReleaseAfterDisappearance(() => releases++);
        // Nothing was played, so the release happens inside the call, with no frame in between.
        Assert.Equal(1, releases);

        Assert.Same(effect, VFXManager.Instance.Get<FanParticleSystem>());
        // The pool hands the effect out at normal scale, whatever the half-sized parent did to it.
        Assert.Equal(Vector2.One, effect.Transform.LocalScale);
        effect.Play();
        effect.ReleaseAfterDisappearance(() => releases++);
        host.Advance(2);

        Assert.Equal(2, releases);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void Auto_destroy_waits_until_its_system_has_played_and_ended()
    {
        using var host = new TestHost();
        var system = new SceneObject("once").Add(new ParticleSystem { Duration = 0.1f, Bursts = [new(0, 1)] });
        system.Object.Add<ParticleSystemAutoDestroy>();

        // Not having played yet does not count as having ended, so the system survives this wait.
        host.Advance(2);
        system.Play();
        host.Advance(0.5f);
        // Emission lasted only 0.1 seconds, but the burst's particle is still alive and keeps the
        // object.
        Assert.False(system.IsDestroyed);
        host.Advance(1);

        Assert.True(system.IsDestroyed);
    }
}
