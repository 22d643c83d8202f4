/*
 * Polls the orientation and holds a change back until the screen's width and height agree with it,
 * as the two may change in different frames. OnWake records the starting orientation without
 * announcing it. OnUpdate compares against that record and ends in BroadcastOrientationDidChange.
 */
using Korva.Engine.Device;
using static Korva.Utility.DeviceUtility;

namespace Korva.Utility;

/// <summary>Announces a change of orientation, once, in the frame in which the screen's size has followed it.</summary>
public sealed class ScreenOrientationObserver : Component
{
    private DeviceOrientation _orientation;
    private bool _orientationAndSizeAreIncoherent;

    public event Action<DeviceOrientation>? OnOrientationDidChanged;

    /// <summary>The observer that woke last.</summary>
    public static ScreenOrientationObserver? Instance
    {
        get => Host.State<State>().Instance;
        set => Host.State<State>().Instance = value;
    }

    public override int ExecutionOrder => -99;

    public void BroadcastOrientationDidChange()
    {
        // Cameras are refitted first, so that handlers find them matching the new size.
        OnStartSceneInitializer.UpdateOrthographicSize();
        OnOrientationDidChanged?.Invoke(_orientation);
    }

    protected override void OnWake()
    {
        Instance = this;
        _orientation = Orientation;
    }

    protected override void OnUpdate()
    {
        if (!_orientationAndSizeAreIncoherent)
        {
            if (Orientation == _orientation)
                return;

            _orientation = Orientation;
        }

        var size = Screen.Current.Size;
        // Turning a 1080 by 1920 screen to landscape gives 1080 < 1920, so the wait goes on; at
        // 1920 by 1080 the change is announced. A square screen fits either orientation.
        _orientationAndSizeAreIncoherent =
            _orientation == DeviceOrientation.LANDSCAPE ? size.X < size.Y : size.Y < size.X;
        if (!_orientationAndSizeAreIncoherent)
            BroadcastOrientationDidChange();
    }

    private sealed class State
    {
        public ScreenOrientationObserver? Instance { get; set; }
    }
}
