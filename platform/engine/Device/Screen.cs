namespace Korva.Engine.Device;

/// <summary>
/// The screen as the game sees it. Its size is fixed whatever the window does; only <see cref="Density"/> follows
/// the window.
/// </summary>
public sealed class Screen
{
    public Screen(DeviceKind kind)
    {
        Size = SizeOf(kind);
        SafeArea = new Rect(Vector2.Zero, Size);
    }

    public static Screen Current => Host.Current.Screen;

    public Vector2 Size { get; set; }
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The whole screen in world coordinates, whose origin is its centre.</summary>
    public Rect WorldRect => Rect.FromCenter(Vector2.Zero, Size);

    /// <summary>The part that nothing covers, measured from the bottom-left corner.</summary>
    public Rect SafeArea { get; set; }

    public bool IsPortrait { get; set; } = true;

    /// <summary>Real pixels per logical unit, for which text and art are rasterised.</summary>
    public float Density { get; set; } = 1;

    /// <summary>The display's frames per second, 0 when it reports none.</summary>
    public int RefreshRate { get; set; }

    /// <summary>The frames per second that the host keeps to.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the display is kept from going to sleep.</summary>
    public bool KeepAwake { get; set; }

    public static Vector2 SizeOf(DeviceKind kind) => kind == DeviceKind.Tablet ? new(820, 1180) : new(390, 844);
}
