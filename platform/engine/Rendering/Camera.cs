using Korva.Engine.Device;

namespace Korva.Engine.Rendering;

/// <summary>The orthographic view on the world. Without one, the view is the screen around the origin.</summary>
public sealed class Camera : Component
{
    private float? _orthographicSize;

    /// <summary>The camera that was enabled last, if it still is.</summary>
    public static Camera? Main => Host.State<Current>().Camera;

    /// <summary>Half the visible height in world units; half the screen's height until it is set.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize ?? Screen.Current.Height / 2;
        set => _orthographicSize = value;
    }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The part of the world that fills the screen.</summary>
    public Rect View =>
        Rect.FromCenter(Transform.Position, Screen.Current.Size * (2 * OrthographicSize / Screen.Current.Height));

    /// <summary>The viewport runs from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 ViewportToWorld(Vector2 point) => View.Min + point * View.Size;

    /// <summary>Screen points are logical units from the bottom-left corner.</summary>
    public Vector2 ScreenToWorld(Vector2 point) => ViewportToWorld(point / Screen.Current.Size);

    public Vector2 WorldToScreen(Vector2 point) => (point - View.Min) / View.Size * Screen.Current.Size;

    protected internal override void OnEnabled() => Host.State<Current>().Camera = this;

    protected internal override void OnDisabled()
    {
        if (Main == this)
            Host.State<Current>().Camera = null;
    }

    private sealed class Current
    {
        public Camera? Camera { get; set; }
    }
}
