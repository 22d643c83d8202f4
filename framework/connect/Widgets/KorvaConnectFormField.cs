/*
 * Builds the newsletter checkbox by handing CreateClassicCheckbox a fixed look and a delegate made
 * anew on each call, so that two fields never share one; only the title key varies.
 */
using Korva.Components;

namespace Korva.Connect;

/// <summary>The field factories that only the account screens need.</summary>
public abstract class KorvaConnectFormField : FormField
{
    public static ClassicKorvaCheckbox NewsletterCheckboxField(string titleLocKey) =>
        CreateClassicCheckbox(new ClassicCheckboxData(titleLocKey, new CheckboxFieldDelegate())
        {
            TextMargin = 9,
            TextColor = Color.Hex(0xB9B9B9),
            CheckColor = Color.Hex(0xBFBFBF),
            TextFontSize = 12,
            CheckboxSize = new Vector2(14),
            CheckboxVerticalCenterOnText = true,
        });
}
