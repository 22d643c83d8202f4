namespace Korva.Components;

/// <summary>Refuses, without a text, a box that must be ticked and is not. The payload is "True" or "False".</summary>
public sealed class CheckboxFieldDelegate : IFieldDelegate<KorvaCheckbox>
{
    public bool Verify(KorvaCheckbox field, out string error)
    {
        error = "";
        return field.Checked || !field.Data.NeedToBeChecked;
    }

    public string GetPayload(KorvaCheckbox field) => field.Checked.ToString();
}
