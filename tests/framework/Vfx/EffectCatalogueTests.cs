/*
 * Checks the looks and movements that set particular effects apart: tints, particle counts,
 * placement, fades and scaling. The tests instantiate an effect from its template, without the
 * pool, play it on a gem, rectangle or point and move time on through the host. They then read
 * live particles, colours and transforms, with tolerances where sampling times or rounding matter.
 */
using Korva.Framework.Tests.Gems;
using Korva.Gems;
using Korva.VFX;

namespace Korva.Framework.Tests.Vfx;

public sealed class EffectCatalogueTests
{
    private static readonly Color s_red = new(1, 0, 0);

    /// <summary>
    /// Full red keeps its value of 1 while the other channels rise to 0.1, and the half-transparent
    /// alpha of the input becomes 1.
    /// </summary>
    [Fact]
    public void The_light_tint_is_paler_clamped_and_opaque() =>
        AssertColor(new Color(1, 0.1f, 0.1f), (s_red with { A = 0.5f }).ColorParticleMinInHSV());

    [Fact]
    public void Recoloured_sparkles_pass_through_their_keys_in_time_order_and_keep_their_fade()
    {
        using var host = new TestHost();
        var fan = FanParticleSystem.Template.Instantiate();
        var highlight = HighlightParticleSystem.Template.Instantiate();

        fan.SetColor(s_red);
        highlight.SetColor(s_red);

        // The first argument is the time within a particle's life; the second chooses between the
        // two ends of the colour range, here 0 for the plain tint and 1 for the paler one.
        AssertColor(s_red, fan.SparklesSystem.ColorOverLifetime.Evaluate(0.2f, 0));
        AssertColor(new Color(1, 0.19f, 0.19f), fan.SparklesSystem.ColorOverLifetime.Evaluate(0.2f, 1));
        // Recolouring must leave the alpha keys alone, or the sparkles would no longer fade out at
        // the end of their life.
        AssertColor(Color.White with { A = 0 }, fan.SparklesSystem.ColorOverLifetime.Evaluate(1, 0));
        AssertColor(Color.White, highlight.SparklesSystem.ColorOverLifetime.Evaluate(0, 0));
        AssertColor(s_red, highlight.SparklesSystem.ColorOverLifetime.Evaluate(0.5f, 0));
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 30)]
    public void The_drop_burst_grows_with_its_gem_and_follows_it_only_when_attached(bool attach, float expectedX)
    {
        using var host = new TestHost();
        var gem = NewGem(host);
        gem.SetSize(146, 146);
        gem.Transform.Position = new Vector2(30, 0);
        var effect = DropGemParticleSystem.Template.Instantiate();

        effect.PlayOn(gem, attach);
        effect.PlayOn(gem, attach);
        host.Frame();
        // Moved only after the effect has started, so an attached effect ends at 100 with the gem
        // and a detached one stays at 30.
        gem.Transform.Position = new Vector2(100, 0);

        Assert.Equal((40, 10), (effect.SparklesSystem.Particles.Length, effect.HighlightsSystem.Particles.Length));
        Assert.InRange(effect.SparklesSystem.Particles.ToArray().Max(particle => particle.Position.Length()), 40, 104);
        Assert.Equal(expectedX, effect.Transform.Position.X);
    }

    [Fact]
    public void Stars_fill_a_rectangle_at_a_rate_that_goes_with_its_area()
    {
        using var host = new TestHost();
        var rect = SceneObject.CreateRect("card").RectTransform;
        // With the pivot in a corner, the rectangle's position differs from its centre, so the
        // last check can tell the two apart.
        rect.Pivot = Vector2.Zero;
        rect.Resize(new Vector2(200, 100));
        var effect = RectStarsParticleSystem.Template.Instantiate();

        effect.PlayOnRect(rect, density: 1);
        host.Advance(0.75f);

        Assert.Equal(10, effect.StarsSystem.Particles.Length);
        Assert.Equal(rect.WorldRect.Center, effect.Transform.Position);
    }

    [Fact]
    public void A_halo_stopped_while_it_fades_in_ends_unseen()
    {
        using var host = new TestHost();
        var halo = HaloParticleSystem.Template.Instantiate();

        halo.Play();
        host.Advance(0.25f);
        Assert.Equal(0.15f, halo.Background.Color.A, 0.02f);
        // Comes while the alpha is still rising. The final zero shows that the fade-in does not
        // carry on after the stop and leave the halo visible.
        halo.Stop();
        host.Advance(1);

        Assert.Equal(0, halo.Background.Color.A);
    }

    [Fact]
    public void The_sprays_of_a_word_swell_where_they_meet_and_stop_on_the_far_side()
    {
        using var host = new TestHost();
        var effect = ShowTextParticleSystem.Template.Instantiate();

        effect.PlayOn(Vector2.Zero, 0, s_red, renderedWidth: 100, renderedHeight: 30);
        host.Advance(0.35f);
        // About halfway, the left spray is at the centre of the word with its radius swollen to
        // about 30. Later it rests at +80 and the right one at -80, so the two have crossed.
        Assert.Equal(0, effect.Left.Transform.Position.X, 5f);
        Assert.Equal(30, effect.Left.Stars.Shape.Radius, 2f);
        host.Advance(0.4f);

        Assert.Equal((80, -80), (effect.Left.Transform.Position.X, effect.Right.Transform.Position.X));
        Assert.DoesNotContain(effect.SubParticleSystems, system => system.IsEmitting);
    }

    [Fact]
    public void A_highlight_moved_from_a_gem_to_a_circle_is_no_longer_scaled_by_the_gem()
    {
        using var host = new TestHost();
        var effect = HighlightParticleSystem.Template.Instantiate();

        effect.PlayOn(NewGem(host));
        effect.SetRadius(20);
        host.Advance(0.3f);

        // The scale taken from the gem would throw particles beyond 40 if it still applied to the
        // radius of 20. The lower bound rules out particles that never left the centre.
        Assert.InRange(effect.SparklesSystem.Particles.ToArray().Max(particle => particle.Position.Length()), 1, 40);
    }

    private static Gem NewGem(TestHost host) => host.StageGems().AddGem();

    /// <summary>
    /// Measures the distance over all four channels, so a wrong alpha fails as well as a wrong
    /// tint.
    /// </summary>
    private static void AssertColor(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected.ToVector4(), actual.ToVector4()) < 0.001f, $"{actual} is not {expected}");
}
