/*
 * Adds colours and sizes from ClassicCheckboxData to the base checkbox, whose ticking, fading and
 * verifying it reuses. SetData applies them, and both visual updates then recolour the outline
 * from ErrorDetected, so the error colour follows each redraw that the base class starts.
 */
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// A checkbox drawn as a coloured outline, with a dot in it when ticked. In error the outline changes colour.
/// </summary>
public sealed class ClassicKorvaCheckbox : KorvaCheckbox, ITemplated<ClassicKorvaCheckbox>
{
    public static new Template<ClassicKorvaCheckbox> Template { get; } = new(nameof(ClassicKorvaCheckbox), Build);

    public required Image CheckOutline { get; init; }

    public required Image CheckDot { get; init; }

    public new ClassicCheckboxData Data => (ClassicCheckboxData)base.Data;

    /// <summary>
    /// Data of another type is logged and dropped before anything changes. This keeps the cast in
    /// Data valid once data has been set.
    /// </summary>
    public override void SetData(CheckboxData data)
    {
        if (data is not ClassicCheckboxData classic)
        {
            EngineLog.Error("You have to use 'ClassicCheckboxData' instead of 'CheckboxData'");
            return;
        }

        base.SetData(classic);
        CheckOutline.Color = CheckDot.Color = classic.CheckColor;
        Parts.Text.FontSize = classic.TextFontSize;
        Parts.CheckContainer.SetSize(classic.CheckboxSize);
    }

    public override void SetLayout()
    {
        base.SetLayout();
        // Must follow the base layout, which settles the field's height. In a field 60 high, a box
        // of 20 gets a top margin of 20.
        if (Data.CheckboxVerticalCenterOnText)
            Parts.CheckContainer.MoveToTopMargin((RectTransform.Height() - Parts.CheckContainer.Height()) / 2);
    }

    /// <summary>Only its own validator can put this box in error.</summary>
    public override void SetError(string error) { }

    protected override void UpdateVisual()
    {
        base.UpdateVisual();
        ColourOutline();
    }

    protected override void UpdateVisualAnimated()
    {
        base.UpdateVisualAnimated();
        ColourOutline();
    }

    /// <summary>
    /// The colour switches at once, even while the tick is still fading. A change of state clears
    /// the error first, so it brings CheckColor back.
    /// </summary>
    private void ColourOutline() => CheckOutline.Color = ErrorDetected ? Data.ErrorColor : Data.CheckColor;

    private static ClassicKorvaCheckbox Build()
    {
        var parts = new CheckboxParts();
        return parts.Root.Object.Add(new ClassicKorvaCheckbox
        {
            Parts = parts,
            CheckOutline = CheckboxParts.AddPicture(parts.CheckButton, "forms/check-outline", Color.White),
            CheckDot = CheckboxParts.AddPicture(parts.OnDisplayGroup, "forms/check-dot", Color.White),
        });
    }
}
