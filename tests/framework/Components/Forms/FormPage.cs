/*
 * Fields are registered with the form and stacked down a stretched page over an ivory backdrop.
 * The page sits on the root canvas, so a TestHost has to exist before it is built.
 */
using Korva.Components;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Framework.Tests.Components.Forms;

/// <summary>A screen on which fields are stacked from the top, and the form that holds them.</summary>
internal sealed class FormPage
{
    private float _depth = 40;

    public FormPage()
    {
        Content = SceneObject.CreateRect("Page", UIViewController.RootCanvas.Transform).RectTransform.Stretch();
        Content.Object.Add(new Image { Color = UIPalette.Ivory });
    }

    public RectTransform Content { get; }

    public KorvaForm Form { get; } = new();

    public T Add<T>(string label, T field, float gap = 14) where T : FormField
    {
        Form.AddField(field, label);
        field.Transform.SetParent(Content);
        field.RectTransform.SetWidth(330);
        field.SetLayout();
        field.RectTransform.MoveToTopMargin(_depth + gap);
        // Depth is the lower edge of the last field. The first field starts at 40 + 14 = 54, and
        // its height, read only after width and layout are set, pushes the next one down.
        _depth += gap + field.RectTransform.Height();
        return field;
    }
}
