using Korva.Engine.Device;
using Korva.Engine.Services;
using Korva.Engine.Tweening;
using Korva.Lumiva.Tests.Board;

namespace Korva.Lumiva.Tests.Endurance;

/// <summary>
/// Plays the game at random and waits for nothing. Everything follows from the seed: the save it starts from, the
/// device, the language and each action.
/// </summary>
internal sealed partial class Monkey : IDisposable
{
    private const int ActionsBetweenChecks = 100;
    private const int TrailLength = ActionsBetweenChecks;

    private static readonly string[] s_languages = ["en", "fr", "de", "es", "it", "pt", "ja"];
    private static readonly int[] s_purses = [0, 0, 99, 100, 350, 1200, 10_000];

    private readonly int _seed;
    private readonly Random _random;
    private readonly List<string> _trail = [];
    private Player _game;
    private (int Coins, int Stars, int Levels) _earned;

    public Monkey(int seed)
    {
        (_seed, _random) = (seed, new Random(seed));
        _game = Player.Launch(
            level: Chance(0.2) ? 5 * _random.Next(2, 8) : _random.Next(1, Pick([3, 12, 12, 40, 360])),
            coins: Pick(s_purses),
            undos: _random.Next(3),
            hints: _random.Next(3),
            tubes: _random.Next(3),
            device: Chance(0.25) ? DeviceKind.Tablet : DeviceKind.Phone,
            language: Pick(s_languages),
            prepare: host =>
            {
                if (Chance(0.1))
                    host.AdNetwork.Stock.Remove(MediatedFormat.Rewarded);
            });
    }

    /// <summary>How often each kind of action was taken, and how many actions began on each screen.</summary>
    public Dictionary<string, int> Tally { get; } = [];

    private TestHost Host => _game.Host;

    /// <summary>Takes that many actions; throws, with the last of them, as soon as the game does wrong.</summary>
    public void Play(int actions)
    {
        try
        {
            for (var count = 1; count <= actions; count++)
            {
                Act();
                CheckTheLog();
                CheckTheVault();
                if (count % ActionsBetweenChecks == 0 || count == actions)
                    ProveThatTheLevelCanBePlayed();
            }
        }
        catch (Exception error)
        {
            var trail = string.Join('\n', _trail.TakeLast(TrailLength));
            throw new InvalidOperationException($"Seed {_seed}, after:\n{trail}", error);
        }
    }

    public void Dispose() => _game.Dispose();

    private void CheckTheLog()
    {
        if (Host.Problems is [var problem, ..])
            Assert.Fail(problem);
        Host.ClearLog();
    }

    private void CheckTheVault()
    {
        if (_game.Screen is null)
            return;

        var (coins, undos, hints, tubes, stars) = _game.Save.UserVault;
        Assert.True(new[] { coins, undos, hints, tubes, stars }.Min() >= 0, $"The vault is {_game.Save.UserVault}.");

        // Coins go only into themes, so a sum that falls means a loss or a price paid twice.
        var spent = _game.Save.AcquiredShopItems.Sum(item => ShopItemsManager.GetShopItemTheme(item.Id)?.CoinCost ?? 0);
        var earned = (Coins: coins + spent, Stars: stars, Levels: _game.Save.LastLevelCompletedClassic);
        Assert.True(
            earned.Coins >= _earned.Coins && earned.Stars >= _earned.Stars && earned.Levels >= _earned.Levels,
            $"What the player had earned fell from {_earned} to {earned}.");
        _earned = earned;
    }

    private void ProveThatTheLevelCanBePlayed()
    {
        Note("check");
        Host.Release();
        Host.Host.SetFocus(true);
        _game.BackOut();
        Host.AdvanceUntil(() => !_game.Level.IsAnyStackLockedByAnimation());
        Assert.Single(SceneGraph.Current.FindAll<LevelGfx>(includeInactive: true));
        Assert.Single(SceneGraph.Current.FindAll<SortBoardView>(includeInactive: true).Select(ScreenOf));
        if (_game.PossiblePours().Count == 0)
        {
            _game.Tap("restart");
            _game.BackOut();
        }

        MakeAMove(_game.PossiblePours()[0]);
        if (!_game.Level.IsGameWon())
            CheckTheScreenAtRest();
        CheckTheLog();
    }

    private void CheckTheScreenAtRest()
    {
        Host.AdvanceUntil(() => Tweens.LiveCount == 0);
        Assert.Equal(_game.Board, SortController.Instance.Gameplay.AsSeen());
        Assert.Contains($"{_game.Save.UserVault.GoldCoinsCount}", _game.Texts);
    }

    /// <summary>The first two taps may only drop gems that were lifted before, or pour those instead.</summary>
    private void MakeAMove(Pour pour)
    {
        var moves = _game.Level.GetUndoCount();
        foreach (var tube in (int[])[pour.From, pour.To, pour.From, pour.To])
        {
            Host.Click(_game.PointOfTube(tube));
            if (_game.Level.GetUndoCount() > moves)
                return;
        }

        Assert.Fail($"{pour} cannot be played on {_game.Board}.");
    }

    private static string ScreenOf(SortBoardView board) => PathOf(board.Transform, depth: 2);

    private void Note(string action, object? detail = null)
    {
        Count(action);
        _trail.Add($"{_trail.Count} frame {Host.Host.Clock.FrameCount} {ScreenName()}: {action} {detail}");
    }

    private string ScreenName() => _game.Screen switch
    {
        // In the frame between two levels there is none in play.
        SortController { LevelInPlay: { } play } => $"{play.Level.Type} {play.Level.LevelNumber} {play.State}",
        var other => other?.GetType().Name ?? "nothing",
    };

    private void Count(string what) => Tally[what] = Tally.GetValueOrDefault(what) + 1;

    private bool Chance(double odds) => _random.NextDouble() < odds;

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];
}
