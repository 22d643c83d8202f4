using Korva.Components;
using Korva.UI;

namespace Korva.Connect;

/// <summary>Shows the fields of a form one under the other.</summary>
public sealed class FormView : UIView, ITemplated<FormView>
{
    private const float FieldGap = 20;

    private FormViewData _data;

    public static Template<FormView> Template { get; } =
        new(nameof(FormView), () => AccountParts.Row("Form", null).Object.Add<FormView>());

    public KorvaForm Form { get; } = new();

    /// <summary>Fields of the form that its owner lays out.</summary>
    public HashSet<FormField> OutsideFields { get; } = [];

    public void SetData(FormViewData data)
    {
        _data = data;
        (Form.SubmitAction, Form.ErrorAction) = (data.SubmitAction, data.ErrorAction);
    }

    /// <summary>Takes the data's fields into this view and into its form.</summary>
    public void SetForm()
    {
        foreach (var (key, field) in _data.Fields ?? [])
        {
            field.Transform.SetParent(Transform);
            Form.AddField(field, key);
        }
    }

    /// <summary>Has every text box kept above the soft keyboard while it is edited.</summary>
    public void RegisterTextBoxes(KeyboardScroller keyboardScroller)
    {
        foreach (var box in Form.Fields.Values.OfType<KorvaTextBox>())
            keyboardScroller.AddInputField(box);
    }

    public void SetFieldError(string key, string error)
    {
        if (Form.Fields.TryGetValue(key, out var field))
            field.SetError(error);
        else
            EngineLog.Error($"Cannot set field `{key}` value");
    }

    public override void SetLayout()
    {
        var top = 0f;
        foreach (var field in Form.Fields.Values.Except(OutsideFields))
        {
            field.RectTransform.SetWidth(RectTransform.Width());
            field.SetLayout();
            field.RectTransform.MoveToTopMargin(top);
            top += field.RectTransform.Height() + FieldGap;
        }

        RectTransform.SetHeight(Math.Max(top - FieldGap, 0));
    }
}
