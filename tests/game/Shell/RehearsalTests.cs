/*
 * Runs start-ups with Graphics.IsPresenting switched on, which makes the game rehearse its popups,
 * effects and gems under the loading view. Some tests check that this stays unseen and leaves
 * nothing behind; others log what was drawn before the start ended and check that play needs
 * nothing beyond it. The rest follow how long gem textures are kept and when memory is returned.
 * IsPresenting is static, so it is set after the Player is created and before the first frame, and
 * mostly switched off again once the game has started.
 */
using Korva.Components;
using Korva.Components.Tutorial;
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Gems;
using Korva.Harness;
using Korva.UI;

namespace Korva.Lumiva.Tests.Shell;

/// <summary>What is made ready ahead of its first use, and what is kept for the next.</summary>
public class RehearsalTests
{
    // With the longer frames the wait is over among the popups, and among the effects.
    [Theory]
    [InlineData(TestHost.FrameLength)]
    [InlineData(0.12f)]
    [InlineData(0.5f)]
    public void The_rehearsal_under_the_loading_view_leaves_no_trace_wherever_the_wait_ends(float frameLength)
    {
        var plain = Launch(isInWindow: false, frameLength);
        var rehearsed = Launch(isInWindow: true, frameLength);

        Assert.Equal(plain.Traces, rehearsed.Traces);
        // Equal traces alone would also pass if nothing had been rehearsed, so the extra textures
        // prove that the rehearsal took place.
        Assert.True(rehearsed.TexturesBeforeGame > plain.TexturesBeforeGame + 12);
    }

    // Frames this long make start-up outlast any bound on the wait, as on the slowest machine.
    [Fact]
    public void However_long_start_up_takes_everything_is_rehearsed_before_the_loading_view_lifts()
    {
        using var game = new Player(new TestHost(), density: 0.5f);
        Graphics.IsPresenting = true;
        while (!game.HasStarted)
        {
            game.Host.Frame(SlowFrame);
            // Each frame is drawn with and without the rehearsed views. Any differing pixel means
            // that one of them shows through the loading view.
            Assert.Equal(Pixels(game.Host.Capture()), Pixels(CaptureWithoutRehearsal(game.Host)));
        }

        Assert.True(SceneGraph.Current.FindAll<Main>()[0].Rehearsed.IsCompleted);
        // Views that linger or come back after the loading view lifts would be caught in these
        // frames.
        for (var frame = 0; frame < 10; frame++)
        {
            game.Host.Frame(SlowFrame);
            Assert.Empty(RehearsedViews());
        }

        Assert.Contains(SceneGraph.Current.FindAll<Selectable>(), game.Host.CanReach);
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void The_rehearsal_names_a_gem_as_a_completed_tube_does()
    {
        using var game = new Player(new TestHost(), density: 0.5f);
        Graphics.IsPresenting = true;
        var names = new List<string>();
        while (!game.HasStarted)
        {
            game.Host.Frame();
            // Collected on every frame, since a callout may be in the scene for only a few of
            // them.
            names.AddRange(SceneGraph.Current.FindAll<Callout>().Select(callout => callout.Text));
        }

        var name = Assert.Single(names.Distinct());
        Assert.True(char.IsUpper(name[0]), name);
    }

    [Fact]
    public void A_gem_is_decoded_once_for_as_long_as_its_theme_is_in_use()
    {
        using var game = Player.Launch(level: 12);
        var gemId = SceneGraph.Current.FindAll<SlotArtGem>().Select(art => art.GemInfos?.Key).OfType<string>().First();
        var layers = GemDB.GetGemTexture2DArray(gemId);
        // Given back at once, so that the test itself does not keep the layers alive. The
        // reference is kept only to see when they are disposed.
        GemDB.ReleaseGemTexture2DArray(gemId);

        for (var level = 1; level <= 3; level++)
        {
            SortController.LaunchLevelThenDismissAnything_TMP(Level.Types.Classic, level);
            game.WaitUntilReady();
        }

        Assert.False(layers?.IsDisposed);
        // Only the change of theme followed by a reload may dispose the layers; the three level
        // loads above must not.
        UIThemeManager.SetNewTheme("neon");
        Main.ReloadSortControllerTMP();
        game.WaitUntilReady();
        Assert.True(layers?.IsDisposed);
    }

    // At this density the first board's gems are far too small to need the full size of their layers.
    [Fact]
    public void The_rehearsal_draws_its_gems_as_small_as_a_board_does()
    {
        using var game = new Player(new TestHost(), density: 0.5f);
        Graphics.IsPresenting = true;
        while (!game.HasStarted)
            game.Host.Frame();
        Graphics.IsPresenting = false;
        game.WaitUntilReady();

        var gemIds = SceneGraph.Current.FindAll<SlotArtGem>().Select(art => art.GemInfos?.Key).OfType<string>();
        foreach (var gemId in gemIds.Distinct())
        {
            // A gem without layers gives null here, which fails the assertion just as false does.
            Assert.True(GemDB.GetGemTexture2DArray(gemId)?.SparesFullSize, gemId);
            GemDB.ReleaseGemTexture2DArray(gemId);
        }

        Assert.Empty(game.Host.Problems);
    }

    // A driver compiles each of the blur's passes the first time that it is drawn.
    [Fact]
    public void The_rehearsal_blurs_with_every_pass_that_a_popup_backdrop_uses_in_play()
    {
        var host = new TestHost();
        var draws = new DrawLog();
        // Installed before the Player is created, so that the log covers the whole start.
        Graphics.Device = draws;
        using var game = new Player(host, density: 0.5f);
        Graphics.IsPresenting = true;
        while (!game.HasStarted)
            game.Host.Frame();
        var rehearsed = draws.All.Where(IsBlur).ToHashSet();
        Graphics.IsPresenting = false;
        game.WaitUntilReady();

        // Marks the end of the start in the log, so that only draws made by the popup count as
        // played.
        var before = draws.All.Count;
        game.Tap("hint");
        game.Wait(1);

        var played = draws.All.Skip(before).Where(IsBlur).ToHashSet();
        // An empty set is a subset of any other, so without this the next check could pass with no
        // blur drawn at all.
        Assert.NotEmpty(played);
        Assert.Subset(rehearsed, played);

        static bool IsBlur(string draw) => draw.StartsWith("shader UI/Blur", StringComparison.Ordinal);
    }

    // A tablet's board draws the hand larger than a phone's. At this density no picture is oversampled, so that one
    // rasterised for a phone's hand would not serve a tablet's.
    [Theory]
    [InlineData(DeviceKind.Phone)]
    [InlineData(DeviceKind.Tablet)]
    public void The_rehearsal_draws_the_tutorial_hand_raised_and_pressed_as_a_new_player_first_sees_it(
        DeviceKind device)
    {
        var host = new TestHost(device);
        var draws = new DrawLog();
        Graphics.Device = draws;
        using var game = new Player(host, density: 2);
        Graphics.IsPresenting = true;
        while (!game.HasStarted)
            game.Host.Frame(SlowFrame);
        var rehearsed = draws.Textures.ToHashSet();
        Graphics.IsPresenting = false;

        var before = draws.Textures.Count;
        var hand = WaitFor(() => SceneGraph.Current.FindAll<AnimatedTutorialHand>().FirstOrDefault());
        foreach (var finger in (Sprite[])[hand.FingerUpSprite, hand.FingerDownSprite])
        {
            // The sprite alone is not enough, as the image may carry it while it is still fully
            // transparent.
            WaitFor(() => hand.HandImage is { Alpha: > 0 } image && image.Sprite == finger ? image : null);
            // Frames draw nothing in the test host; taking a picture is what puts the hand's
            // texture in the log.
            game.Host.Capture();
        }

        var played = draws.Textures.Skip(before).Where(IsHand).ToHashSet();
        // One texture for each pose, so neither can be missed before the sets are compared.
        Assert.Equal(2, played.Count);
        Assert.Subset(rehearsed, played);

        T WaitFor<T>(Func<T?> find) where T : class
        {
            // Looks before the first frame is run and then after each one, so something already
            // there is returned without any time passing. It gives up after 600 frames.
            for (var frame = 0; frame < 600; frame++, game.Host.Frame())
            {
                if (find() is { } found)
                    return found;
            }

            throw new TimeoutException("The first board did not show its tutorial hand.");
        }

        static bool IsHand(Texture texture) => texture.Name.StartsWith("hand-", StringComparison.Ordinal);
    }

    /// <summary>
    /// A start outside a window returns memory once, for the first level. In a window the rehearsal
    /// adds one more, and the level launched below adds one in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Free_memory_goes_back_after_the_rehearsal_and_after_each_level_loads(bool isInWindow, int atStart)
    {
        using var game = new Player(new TestHost());
        Graphics.IsPresenting = isInWindow;
        while (!game.HasStarted)
            game.Host.Frame();
        Assert.Equal(atStart, game.Host.Device.MemoryReturns);

        Graphics.IsPresenting = false;
        game.WaitUntilReady();
        SortController.LaunchLevelThenDismissAnything_TMP(Level.Types.Classic, 3);
        game.WaitUntilReady();
        Assert.Equal(atStart + 1, game.Host.Device.MemoryReturns);
    }

    private const float SlowFrame = 0.5f;

    /// <summary>
    /// Matched against the names of active scene objects. A popup opened in play has the same name
    /// as its rehearsed one, so the list only tells rehearsal apart while no such popup is open.
    /// </summary>
    private static readonly string[] s_rehearsedViews =
    [
        "Rehearsal", nameof(BlurEffectView), nameof(ShopBoardController), nameof(PopupCongratsController),
        nameof(PopupProfileController), nameof(PopupHintController), nameof(PopupSpecialLevelController),
        nameof(PopupRestartExtraMoveController),
    ];

    /// <summary>The picture as it would be if the rehearsal had nothing in the scene.</summary>
    private static Picture CaptureWithoutRehearsal(TestHost host)
    {
        // The list has to be taken once and kept: RehearsedViews finds active objects only, so
        // asking again after hiding them would return nothing to switch back on.
        var rehearsed = RehearsedViews();
        rehearsed.ForEach(one => one.SetActive(false));
        var picture = host.Capture();
        rehearsed.ForEach(one => one.SetActive(true));
        return picture;
    }

    private static List<SceneObject> RehearsedViews() =>
        [.. SceneGraph.Current.Objects().Where(one => one.IsActive && s_rehearsedViews.Contains(one.Name))];

    /// <summary>
    /// Row by row from the index: in a picture 4 wide, i = 6 is column 2 of row 1.
    /// </summary>
    private static List<Color> Pixels(Picture picture) =>
        [.. Enumerable.Range(0, picture.Width * picture.Height).Select(i => picture[i % picture.Width, i / picture.Width])];

    /// <summary>
    /// Runs one start and boils the game down to comparable lines: object names in sorted order, so
    /// that order of creation does not matter, then event names in order, the number of live tweens
    /// and the screen. Along the way it checks that nothing can be pressed before the game has
    /// started.
    /// </summary>
    private static (List<string> Traces, int TexturesBeforeGame) Launch(bool isInWindow, float frameLength)
    {
        using var game = new Player(new TestHost(), density: 0.25f);
        Graphics.IsPresenting = isInWindow;
        var textures = 0;
        while (!game.HasStarted)
        {
            // The peak is kept, because textures may be released again before the start ends.
            textures = Math.Max(textures, Graphics.LiveTextures);
            Assert.DoesNotContain(SceneGraph.Current.FindAll<Selectable>(), game.Host.CanReach);
            game.Host.Frame(frameLength);
        }

        Graphics.IsPresenting = false;
        game.Wait(5);
        Assert.Empty(game.Host.Problems);
        var objects = SceneGraph.Current.Objects().Select(one => one.Name).Where(name => !name.EndsWith("Singleton"));
        // Keeps the event's name and drops its parameters: "replay_click amount=2" becomes
        // "replay_click".
        var events = game.Events.Select(line => line.Split(' ')[0]);
        return ([.. objects.Order(), .. events, $"{Tweens.LiveCount} tweens", $"{game.Screen}"], textures);
    }
}
