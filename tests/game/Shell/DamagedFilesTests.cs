using Korva.Engine.Rendering;
using Korva.Engine.Storage;

namespace Korva.Lumiva.Tests.Shell;

/// <summary>
/// Files that the game can do without, damaged on the player's disk: each is told once, in game.log and on stderr, and
/// the game plays on without it.
/// </summary>
public sealed class DamagedFilesTests
{
    private const string Background = "art/backgrounds/velvet.picture";
    private const string Gem = "bundles/gems/coeur-ruby.webp";

    public static TheoryData<string, Damage> PicturesOfTheGameScreen()
    {
        var cases = new TheoryData<string, Damage>();
        foreach (var file in new[] { Background, Gem })
        {
            foreach (var damage in Enum.GetValues<Damage>())
                cases.Add(file, damage);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(PicturesOfTheGameScreen))]
    public void A_damaged_picture_leaves_its_place_empty_and_the_rest_of_the_screen_plays_on(string file, Damage damage)
    {
        var (healthyTextures, healthyTexts) = Healthy(_ => { });
        using var sitting = new Sitting(file, damage);
        var game = sitting.Game;

        AssertDrawnWithout(file, healthyTextures, game);
        Assert.Equal(healthyTexts, game.Texts);
        Assert.All(["profile", "restart", "coins", "hint", "undo"], button => Assert.True(game.CanTap(button)));
        game.Win();
        game.Tap("continue");
        sitting.AssertToldOnce(LineFor(file, damage));
    }

    [Theory]
    [InlineData(Damage.CutToHalf)]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Deleted)]
    public void A_damaged_preview_leaves_its_cell_empty_and_the_shop_works(Damage damage)
    {
        const string Preview = "art/previews/dawn.png";
        var (healthyTextures, healthyTexts) = Healthy(game => game.Tap("coins"));
        using var sitting = new Sitting(Preview, damage);
        var game = sitting.Game;
        game.Tap("coins");

        AssertDrawnWithout(Preview, healthyTextures, game);
        Assert.Equal(healthyTexts, game.Texts);
        game.Tap("tab-collection");
        game.TapTheme("default");
        game.Tap("close");
        Assert.IsType<SortController>(game.Screen);
        sitting.AssertToldOnce(LineFor(Preview, damage));
    }

    [Theory]
    [InlineData(Damage.CutToHalf)]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Deleted)]
    public void A_damaged_video_ends_its_ad_with_the_reward_and_is_told_once(Damage damage)
    {
        string[] videos = ["ads/Rewarded/tovimo/tovimo_title.mp4", "ads/Rewarded/pellar/pellar_title.mp4"];
        using var content = new ContentCopy();
        foreach (var video in videos)
            content.Break(video, damage);
        using var game = new Player(new TestHost(configure: content.Use));
        game.WaitUntilReady();

        var earned = new List<bool>();
        for (var ad = 0; ad < 6; ad++)
        {
            AdManager.TryLaunchAd_ForBooster(AdManager.Flow.BoosterUndo, onBeforeAdStart: null, earned.Add);
            game.Wait(1);
        }

        Assert.Equal(Enumerable.Repeat(true, 6), earned);
        Assert.Equal(
            videos.Select(video => LineFor(video, damage, "cannot be played")).Order(),
            game.Host.Problems.Order());
    }

    private static string LineFor(string file, Damage damage, string cannot = "cannot be drawn") =>
        ContentFaults.LineFor(file, damage switch
        {
            Damage.Deleted => "is missing",
            Damage.Emptied => "is empty",
            _ => $"is damaged and {cannot}",
        });

    /// <summary>What the screen that <paramref name="show"/> leads to draws and says when no file is damaged.</summary>
    private static (List<string> Textures, List<string> Texts) Healthy(Action<Player> show)
    {
        using var game = Launch(new TestHost());
        show(game);
        game.Host.Capture();
        return (DrawnTextures(), game.Texts);
    }

    /// <summary>
    /// Drawn in frame after frame, the damaged picture is tried once, and draws nothing: every other picture is drawn as
    /// it is when no file is damaged.
    /// </summary>
    private static void AssertDrawnWithout(string file, List<string> healthyTextures, Player game)
    {
        for (var frame = 0; frame < 30; frame++)
        {
            game.Host.Capture();
            game.Host.Frame();
        }

        var name = Path.GetFileNameWithoutExtension(file);
        Assert.Equal(
            [.. healthyTextures.Where(texture => texture != name).Append("Damaged").Order(StringComparer.Ordinal)],
            DrawnTextures());
    }

    private static Player Launch(TestHost host)
    {
        var game = new Player(host, density: 0.5f);
        game.WaitUntilReady();
        SortController.LaunchLevelThenDismissAnything_TMP(Level.Types.Classic, 14);
        game.Wait(3);
        return game;
    }

    /// <summary>The names of the textures that the screen samples, each once; the gems' are their materials'.</summary>
    private static List<string> DrawnTextures() =>
    [
        .. Graphics.CollectScene().Calls.ToArray()
            .SelectMany(call => new[] { call.State.Texture, call.State.Material.MainTexture })
            .OfType<Texture>()
            .Select(texture => texture.Name)
            .Distinct()
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>A game on a content folder with one file damaged, which writes game.log as a window's does.</summary>
    private sealed class Sitting : IDisposable
    {
        private readonly ContentCopy _content = new();
        private readonly StringWriter _stderr = new();
        private readonly LogFile _log;

        public Sitting(string file, Damage damage)
        {
            _content.Break(file, damage);
            var host = new TestHost(configure: _content.Use);
            _log = new LogFile(host.Host, _stderr);
            Game = Launch(host);
        }

        public Player Game { get; }

        /// <summary>The line is the one problem there was, once in game.log and once on stderr.</summary>
        public void AssertToldOnce(string line)
        {
            Assert.Equal([line], Game.Host.Problems);
            _log.Dispose();
            Assert.Single(File.ReadAllLines(Path.Combine(Game.Host.DataFolder, LogFile.FileName)), line);
            Assert.Equal([line], _stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }

        public void Dispose()
        {
            _log.Dispose();
            Game.Dispose();
            _content.Dispose();
        }
    }
}
