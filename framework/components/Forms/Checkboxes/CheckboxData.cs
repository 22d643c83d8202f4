namespace Korva.Components;

/// <summary>The text, validator and behaviour of a <see cref="KorvaCheckbox"/>.</summary>
public class CheckboxData(string textLocKey, IFieldDelegate<KorvaCheckbox> fieldDelegate)
{
    public bool NeedToBeChecked { get; set; }
    public bool DefaultChecked { get; set; }

    /// <summary>Whether a tap on the text toggles the box too.</summary>
    public bool ClickOnText { get; set; } = true;

    public string TextLocKey { get; set; } = textLocKey;
    public Color TextColor { get; set; } = Color.Hex(0x757575);
    public IFieldDelegate<KorvaCheckbox> FieldDelegate { get; set; } = fieldDelegate;

    /// <summary>The gap between the box and its text.</summary>
    public float TextMargin { get; set; } = 17;

    public bool CenteredInComponent { get; set; }
    public List<KorvaCheckbox> LinkedCheckboxes { get; set; } = [];
    public Action? OnStateChange { get; set; }
}
