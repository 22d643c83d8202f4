using System.Globalization;
using Korva.Engine.Storage;
using Korva.Engine.Timing;

namespace Korva.Analytics;

/// <summary>
/// The play clock: whole seconds spent in the foreground, summed over every run. It counts monotonic time, so
/// setting the system's clock does not move it.
/// </summary>
public sealed class GameTimeManager : Component
{
    public const string PlayerPrefsKey = "com.korva.pellar.game_time";

    private TimeSpan _gameTime;

    // The timestamp from which the next read counts; null while the game has no focus.
    private long? _focusTime;

    public static GameTimeManager Instance =>
        Host.State<State>().Instance ?? throw new InvalidOperationException("The scene has no GameTimeManager.");

    public void Init()
    {
        _gameTime = ReadStoredTime();
        _focusTime = Host.Current.HasFocus ? Clock.Wall.GetTimestamp() : null;
    }

    public long Get()
    {
        if (_focusTime is { } since)
        {
            _focusTime = Clock.Wall.GetTimestamp();
            _gameTime += Clock.Wall.GetElapsedTime(since, _focusTime.Value);
        }

        return (long)_gameTime.TotalSeconds;
    }

    protected override void OnWake()
    {
        Host.State<State>().Instance = this;
        Init();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused)
            Store();
        _focusTime = focused ? Clock.Wall.GetTimestamp() : null;
    }

    protected override void OnAppQuit() => Store();

    private void Store() => Prefs.SetString(PlayerPrefsKey, Get().ToString(CultureInfo.InvariantCulture));

    private static TimeSpan ReadStoredTime()
    {
        var stored = Prefs.GetString(PlayerPrefsKey, "0");
        var isNumber = double.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds);
        return isNumber && seconds is >= 0 and <= uint.MaxValue ? TimeSpan.FromSeconds(seconds) : TimeSpan.Zero;
    }

    private sealed class State
    {
        public GameTimeManager? Instance { get; set; }
    }
}
