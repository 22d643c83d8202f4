namespace Korva.Engine.UI;

/// <summary>Shows a value within a range as a fill that grows from left to right. It takes no input.</summary>
public sealed class Slider : Component
{
    public event Action<float>? ValueChanged;

    /// <summary>
    /// The rectangle whose right anchor follows the value across its parent. When it holds a filled image, that
    /// image's fill amount follows instead.
    /// </summary>
    public required RectTransform Fill { get; init; }

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    }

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
            field = MathUtil.Clamp(value, MinValue, MaxValue);
            if (IsAttached)
                UpdateFill();
            if (field != previous)
                RaiseValueChanged();
        }
    }

    public float NormalizedValue => MathUtil.InverseLerp(MinValue, MaxValue, Value);

    /// <summary>Tells the listeners the current value, whether or not it has changed.</summary>
    public void RaiseValueChanged() => ValueChanged?.Invoke(Value);

    protected internal override void OnWake() => UpdateFill();

    private void UpdateFill()
    {
        var right = NormalizedValue;
        if (Fill.Object.Get<Image>() is { Mode: ImageMode.Filled } image)
            (image.FillAmount, right) = (right, 1);
        Fill.AnchorMin = Vector2.Zero;
        Fill.AnchorMax = new Vector2(right, 1);
    }
}
