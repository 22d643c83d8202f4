using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>
/// Makes the image on its object a pill with a vertical gradient, rendered at its exact size in pixels. However much
/// changes in a frame, it renders once, after the other late updates.
/// </summary>
public sealed class Oblong : Component
{
    private const string ShaderName = "Unlit/OblongShader";

    private Material? _material;
    private Texture? _picture;
    private float _renderedDensity;
    private bool _isDirty = true;

    public override int ExecutionOrder => 100;

    /// <summary>The image on this object, added when there is none.</summary>
    public Image Image => field ??= Object.GetOrAdd<Image>();

    public Color BottomColor
    {
        get;
        set => Change(ref field, value);
    } = Color.Black;

    public Color TopColor
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>0 for square corners, 1 for half circles at the ends.</summary>
    public float Roundness
    {
        get;
        set => Change(ref field, MathUtil.Clamp01(value));
    } = 1;

    /// <summary>The softness of the edge, in pixels.</summary>
    public float AlphaWidth
    {
        get;
        set => Change(ref field, Math.Max(value, 0));
    } = 2;

    /// <summary>Renders the pill now. One that has no size on the screen keeps its last picture.</summary>
    public void UpdateImageAspect()
    {
        _material ??= new Material(Shader.Find(ShaderName));
        _renderedDensity = Screen.Current.Density;
        _isDirty = false;
        if (Image.UpdateOblong(_material, BottomColor, TopColor, Roundness, AlphaWidth) is not { } picture)
            return;

        _picture?.Dispose();
        _picture = picture;
    }

    // A pill made during the late updates would otherwise be drawn as a plain box for a frame.
    protected override void OnWake() => UpdateImageAspect();

    protected override void OnRectChanged() => _isDirty = true;

    protected override void OnLateUpdate()
    {
        if (_isDirty || _renderedDensity != Screen.Current.Density)
            UpdateImageAspect();
    }

    protected override void OnDestroyed() => _picture?.Dispose();

    private void Change<T>(ref T setting, T value) where T : IEquatable<T>
    {
        _isDirty |= !setting.Equals(value);
        setting = value;
    }
}
