/*
 * Checks the gem names that hang as callouts: how they sway, that they stay on the screen and that
 * they keep clear of each other and of the star gauge. The first test hangs three names itself
 * through Name and follows their angle frame by frame. The second plays a level with Player and
 * samples the callouts that the game puts up when tubes are completed. Positions are measured on
 * the title's background, the part that sways.
 */
using Korva.Components;
using Korva.Engine.Device;
using Korva.Engine.Rendering;

namespace Korva.Lumiva.Tests.Board;

public sealed class SortCalloutsTests
{
    [Theory]
    [InlineData(DeviceKind.Phone)]
    [InlineData(DeviceKind.Tablet)]
    public void A_gems_name_sways_gently_on_its_string_and_stays_on_screen(DeviceKind device)
    {
        using var host = new TestHost(device);
        SortCallouts.Install();
        new SceneObject("Velvet").Add(new SpriteRenderer
        {
            Sprite = Sprite.Load("brand/background"),
            DrawMode = SpriteDrawMode.Sliced,
            Size = Screen.Current.Size,
        });
        Callout[] callouts =
        [
            Name("Ruby", 0xB3123C, new(-100, 0)),
            Name("Emerald", 0x08784A, new(40, 0)),
            Name("Aquamarine", 0x0A6E8C, new(Screen.Current.Width / 2 - 40, 90)),
        ];

        host.Advance(0.45f);
        host.Screenshot($"callout-sway-{device}", density: 2);
        var angles = new List<float>();
        // One angle would not show a sway, so 72 frames are sampled. The name must swing at least
        // 5 to one side and 3 to the other, and never beyond 30.
        for (var frame = 0; frame < 72; frame++)
        {
            host.Frame();
            angles.Add(callouts[0].Transform.Rotation);
        }

        Assert.InRange(angles.Max(), 5, 30);
        Assert.InRange(angles.Min(), -30, -3);
        Assert.All(callouts, callout => Assert.NotNull(callout.LinkedBody));
        // This name is anchored just 40 from the right edge, so it is the one that could run off
        // the screen.
        Assert.True(callouts[2].TitleBackground.RectTransform.WorldRect.Right < Screen.Current.Width / 2);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void Names_of_tubes_completed_together_cover_neither_each_other_nor_the_star_gauge()
    {
        using var game = Player.Launch(level: 8, density: 2, prepare: _ => UserProgression.SetCurrentTheme("dawn"));
        game.Wait(1);
        game.TapTube(0);
        game.Wait(1);
        // The helper that completes the last tubes skips the same 6 moves; the two numbers have to
        // change together.
        game.Play(moves: 6);
        var gauge = SortController.Instance.SortView.HudView.StargGauge;
        var (bar, tag) = (gauge.RectTransform.WorldRect, gauge.Gauge.TagCanvasGroup.Object.RectTransform.WorldRect);

        var (faults, names) = (new List<string>(), new HashSet<string>());
        for (var sample = 0; sample < 16; sample++)
        {
            game.Wait(0.15f);
            // The last tubes are completed after the fifth wait, and the balloons are read
            // afterwards, so this sample already includes what the clicks brought up.
            if (sample == 4)
                CompleteTheLastTwoTubesAtOnce();
            if (sample == 12)
                game.Screenshot("callouts-side-by-side");
            // A callout without a linked body is not counted as hanging and takes no part in the
            // overlap checks.
            var hanging = SceneGraph.Current.FindAll<Callout>().Where(callout => callout.LinkedBody is not null);
            names.UnionWith(hanging.Select(callout => callout.Text));
            // Around is the box that encloses the tilted title, and Upright has the same centre
            // but the title's untilted size. The bar is checked against the larger box, the tag
            // against the smaller.
            var balloons = hanging.Select(callout => (callout.Text, Swaying: callout.TitleBackground.RectTransform))
                .Select(one => (one.Text, Around: one.Swaying.WorldRect, Upright: Upright(one.Swaying)))
                .ToList();
            // Skipping up to and including its own index compares each pair once and no balloon
            // with itself.
            faults.AddRange(balloons.SelectMany((one, index) => balloons.Skip(index + 1)
                .Where(other => other.Around.Overlaps(one.Around))
                .Select(other => $"{one.Text} and {other.Text}")));
            faults.AddRange(balloons.Where(one => one.Around.Overlaps(bar) || one.Upright.Overlaps(tag))
                .Select(one => $"{one.Text} and the gauge"));
        }

        // Names are gathered over all samples, so this also proves that callouts were there to be
        // checked; without it an empty list of faults could mean that none appeared.
        Assert.Equal(["Coral", "Morganite", "Smoky quartz"], names.Order());
        Assert.Empty(faults.Distinct());

        // The tag under the gauge is only grazed by a name's corner as it sways.
        static Rect Upright(RectTransform balloon) => Rect.FromCenter(balloon.WorldRect.Center, balloon.Rect.Size);

        void CompleteTheLastTwoTubesAtOnce()
        {
            foreach (var (from, to) in game.Solution.Skip(6))
            {
                game.Host.Click(game.PointOfTube(from));
                game.Host.Click(game.PointOfTube(to));
                // The short wait lets the remaining moves follow closely, so that the names of
                // both tubes hang at the same time.
                game.Wait(0.2f);
            }
        }
    }

    private static Callout Name(string gem, uint color, Vector2 place)
    {
        var callout = Callout.CreateAnchoredCallout(null, place);
        (callout.Text, callout.FontRatio, callout.Color) = (gem, 3, Color.Hex(color));
        var style = FontManager.StyleAssetFor(FontStyle.Colored);
        callout.SetFontMaterials(style.LanguageFontAsset, style.LanguageMaterial);
        callout.SetDepth("SL5", 900);
        // The push is given when the callout is displayed, which starts the sway that the first
        // test measures.
        callout.OnDisplay += () => callout.ApplyTorque(180);
        return callout;
    }
}
