using Korva.Engine.Text;
using Korva.Loc;
using Korva.UI;

namespace Korva.Components;

/// <summary>Measures texts on one hidden label, so that no visible label has to change for it.</summary>
public sealed class TextSizeCalculator : Component
{
    private const float BoxWidth = 500;

    private readonly Label _label = new() { Text = "A", FontSizeMin = 0, FontSizeMax = 100, Enabled = false };

    public static TextSizeCalculator Instance =>
        Host.State<State>().Instance is { IsDestroyed: false } instance ? instance : CreateInstance();

    public static TextSizeCalculator CreateInstance()
    {
        var sceneObject = SceneObject.CreateRect(nameof(TextSizeCalculator), UIViewController.RootCanvas.Transform);
        var calculator = sceneObject.Add<TextSizeCalculator>();
        sceneObject.Add(calculator._label);
        return Host.State<State>().Instance = calculator;
    }

    public static float GetPreferredHeight(string text, float width, float fontSize, string fontStyle) =>
        GetPreferredValues(text, width, 1, fontSize, fontStyle).Y;

    public static float GetPreferredWidth(string text, float height, float fontSize, string fontStyle) =>
        GetPreferredValues(text, 1, height, fontSize, fontStyle).X;

    /// <summary>The text's unwrapped width, and its height when wrapped at the given width.</summary>
    public static Vector2 GetPreferredValues(string text, float width, float height, float fontSize, string fontStyle)
    {
        var label = Instance._label;
        label.SetFontStyle(fontStyle);
        (label.WordWrap, label.FontSize) = (true, fontSize);
        return label.GetPreferredSize(text, width, height);
    }

    /// <summary>The width of the text on one line, at the font size that fills the height.</summary>
    public static float GetPreferredWidth(string text, float height, string fontStyle)
    {
        var label = Instance._label;
        label.SetFontStyle(fontStyle);
        label.WordWrap = false;
        return Instance.WidthAtFillingSize(text, height);
    }

    /// <summary>The width of a label's text on one line, at the font size that fills the label's height.</summary>
    public static float GetPreferredWidth(Label textComponent)
    {
        var label = Instance._label;
        (label.WordWrap, label.Font, label.Material) =
            (textComponent.WordWrap, textComponent.Font, textComponent.Material);
        return Instance.WidthAtFillingSize(textComponent.Text, textComponent.RectTransform.Height());
    }

    private float WidthAtFillingSize(string text, float height)
    {
        _label.RectTransform.Resize(new Vector2(BoxWidth, height));
        _label.AutoSize = true;
        (_label.FontSize, _label.AutoSize) = (_label.FittedFontSize, false);
        return _label.GetPreferredSize(text, 1, height).X;
    }

    private sealed class State
    {
        public TextSizeCalculator? Instance { get; set; }
    }
}
