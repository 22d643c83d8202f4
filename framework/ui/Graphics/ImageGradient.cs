using Korva.Engine.Rendering;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>Recolours a grey image between two colours, through a material of its own.</summary>
public sealed class ImageGradient : Component
{
    public const string ShaderName = "UI/ImageGradient";

    private Material? _material;

    /// <summary>The one on this object, unless another is given.</summary>
    public Image Image
    {
        get => field ??= Object.GetOrAdd<Image>();
        init;
    }

    /// <summary>What the picture's black becomes.</summary>
    public Color BlackColor
    {
        get;
        set
        {
            field = value;
            _material?.SetColor("_Color0", value);
        }
    } = Color.Black;

    /// <summary>What the picture's white becomes.</summary>
    public Color WhiteColor
    {
        get;
        set
        {
            field = value;
            _material?.SetColor("_Color1", value);
        }
    } = Color.White;

    public void SetBlackColor(Color color) => BlackColor = color;

    public void SetWhiteColor(Color color) => WhiteColor = color;

    /// <summary>Gives the image a copy of its material, or a new gradient material when it has none.</summary>
    public void GenerateNewGradientMaterial()
    {
        _material = Image.Material is { } shared ? new Material(shared) : new Material(Shader.Find(ShaderName));
        Image.Material = _material;
        SetBlackColor(BlackColor);
        SetWhiteColor(WhiteColor);
    }

    protected override void OnWake() => GenerateNewGradientMaterial();
}
