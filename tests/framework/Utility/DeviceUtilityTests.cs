/*
 * Checks the device helpers against a scripted device: logical sizes, haptic pulses, the
 * advertising id and the secured preferences. A test sets the device or screen up through
 * TestHost, calls the static helper and reads the result back. Where a value has to last, the host
 * is relaunched with a kill in between.
 */
using Korva.Engine.Device;
using Korva.Utility;

namespace Korva.Framework.Tests.Utility;

public sealed class DeviceUtilityTests
{
    [Fact]
    public void Sizes_and_insets_are_in_logical_units()
    {
        using var host = new TestHost();
        host.Device.Scale = 2.75f;
        Screen.Current.Size = new Vector2(1080, 2340);
        Screen.Current.SafeArea = new Rect(0, 55, 1080, 2175);

        // 1080 / 2.75 is 392.7 and 2340 / 2.75 is 850.9, and both come out rounded. The safe area
        // counts from the bottom: 55 / 2.75 gives 20 there, and the remaining 2340 - 55 - 2175 =
        // 110 gives 40 at the top.
        Assert.Equal((393f, 851f), (DeviceUtility.Width, DeviceUtility.Height));
        Assert.Equal(40, DeviceUtility.SafeAreaInset.Top, precision: 3);
        Assert.Equal(20, DeviceUtility.SafeAreaInset.Bottom, precision: 3);
    }

    [Fact]
    public void At_most_one_pulse_plays_in_a_frame()
    {
        using var host = new TestHost();
        host.Frame();
        DeviceUtility.PlayHapticFeedback(DeviceUtility.HapticBehavior.Down);
        // Shares its frame with the call before it, so the two yield a single pulse; Success has a
        // new frame and plays.
        DeviceUtility.PlayHapticFeedback(DeviceUtility.HapticBehavior.Click);
        host.Frame();
        DeviceUtility.PlayHapticFeedback(DeviceUtility.HapticBehavior.Success);

        Assert.Equal([1, 16], host.Device.Pulses.Select(pulse => (int)pulse));
    }

    [Fact]
    public void The_advertising_id_is_stored_and_an_error_puts_the_zero_id_back()
    {
        using var host = new TestHost();
        // The answer arrives on another thread, so the test has to pump frames until the task
        // completes.
        host.Device.AdvertisingIdScript = (succeed, _) => new Thread(() => succeed("abc", false)).Start();
        var answer = DeviceUtility.RequestAdvertisingIdentifierAsync();
        host.PumpUntil(() => answer.IsCompleted);
        host.Relaunch(kill: true);
        Assert.Equal(("abc", false), (DeviceUtility.AdvertisingId, DeviceUtility.LimitAdTracking));

        host.Device.AdvertisingIdScript = (_, fail) => fail("no service");
        answer = DeviceUtility.RequestAdvertisingIdentifierAsync();
        host.Frame();

        // A failure ends the task with false instead of an exception, and it replaces the id
        // stored earlier.
        Assert.True(answer is { IsCompleted: true, Result: false });
        Assert.Equal((DeviceUtility.ZERO_IDFA, true), (DeviceUtility.AdvertisingId, DeviceUtility.LimitAdTracking));
    }

    [Fact]
    public void Secured_flags_last_and_stay_out_of_the_ordinary_preferences()
    {
        using var host = new TestHost();
        SecuredPlayerPrefs.SetBool("flag", true);
        host.Relaunch(kill: true);
        Assert.True(SecuredPlayerPrefs.GetBool("flag"));
        Assert.False(host.Host.Prefs.Has("flag"));

        SecuredPlayerPrefs.DeleteKey("flag");

        Assert.False(SecuredPlayerPrefs.GetBool("flag"));
    }
}
