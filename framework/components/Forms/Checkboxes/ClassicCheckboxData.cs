namespace Korva.Components;

/// <summary>The data of a <see cref="ClassicKorvaCheckbox"/>, with its colours and sizes.</summary>
public sealed class ClassicCheckboxData(string textLocKey, IFieldDelegate<KorvaCheckbox> fieldDelegate)
    : CheckboxData(textLocKey, fieldDelegate)
{
    public Color CheckColor { get; set; } = Color.Hex(0x69D08E);
    public Color ErrorColor { get; set; } = Color.Hex(0xFA246E);
    public Vector2 CheckboxSize { get; set; } = new(20);
    public float TextFontSize { get; set; } = 15;
    public bool CheckboxVerticalCenterOnText { get; set; }
}
