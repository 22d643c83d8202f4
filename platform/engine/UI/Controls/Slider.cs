namespace Korva.Engine.UI;

/// <summary>Shows a value from 0 to a maximum as a fill that grows from left to right. It takes no input.</summary>
public sealed class Slider : Component
{
    public event Action<float>? ValueChanged;

    /// <summary>The rectangle whose right anchor follows the value across its parent.</summary>
    public required RectTransform Fill { get; init; }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1;

    /// <summary>The value, kept within the range.</summary>
    public float Value
    {
        get;
        set
        {
            var previous = field;
            field = MathUtil.Clamp(value, 0, MaxValue);
            if (IsAttached)
                UpdateFill();
            if (field != previous)
                RaiseValueChanged();
        }
    }

    /// <summary>Tells the listeners the current value, whether or not it has changed.</summary>
    public void RaiseValueChanged() => ValueChanged?.Invoke(Value);

    protected internal override void OnWake() => UpdateFill();

    private void UpdateFill()
    {
        Fill.AnchorMin = Vector2.Zero;
        Fill.AnchorMax = new Vector2(MathUtil.InverseLerp(0, MaxValue, Value), 1);
    }
}
