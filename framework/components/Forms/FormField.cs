using Korva.Engine.Input;
using Korva.Engine.Text;
using Korva.UI;

namespace Korva.Components;

/// <summary>One field of a <see cref="KorvaForm"/>, and the factories of the usual ones.</summary>
public abstract class FormField : UIView
{
    /// <summary>The form that holds a field.</summary>
    public interface IFormFieldDelegate
    {
        void PayloadChanged();
    }

    public IFormFieldDelegate? Delegate { get; set; }

    public static HiddenField HiddenField() => UIFactory.Create<HiddenField>();

    /// <param name="regex">Replaces the usual pattern of addresses, unless it is empty.</param>
    public static ClassicKorvaTextBox MailField(string titleLocKey, string? defaultText = "", string? regex = null)
    {
        var validator = new EmailFieldDelegate();
        if (!string.IsNullOrEmpty(regex))
            validator.MatchingRegex = regex;

        return CreateClassicTextBox(new ClassicKorvaTextBoxData(
            titleLocKey, defaultText, "", validator, InputContentType.EmailAddress, KeyboardType.EmailAddress));
    }

    public static ClassicKorvaTextBox PasswordField(string titleLocKey) =>
        CreatePasswordBox(titleLocKey, new PasswordFieldDelegate(), null);

    public static ClassicKorvaTextBox LinkedPasswordField(string titleLocKey, KorvaTextBox linkedField) =>
        CreatePasswordBox(titleLocKey, new ConfirmPasswordFieldDelegate(), linkedField);

    public static ClassicKorvaTextBox TextField(string titleLocKey, string? defaultText = "") =>
        CreateClassicTextBox(new ClassicKorvaTextBoxData(
            titleLocKey, defaultText, "", new RequiredTextFieldDelegate(), InputContentType.Name));

    public static ClassicMultilineKorvaTextBox MultilineField(string titleLocKey, string? defaultText = "") =>
        CreateClassicMultilineTextBox(new ClassicMultilineKorvaTextBoxData(
            titleLocKey, defaultText, "", new RequiredTextFieldDelegate(), InputContentType.Standard));

    public static ClassicKorvaCheckbox CheckboxField(string titleLocKey) =>
        CreateClassicCheckbox(new ClassicCheckboxData(titleLocKey, new CheckboxFieldDelegate()));

    public static ClassicKorvaTextBox CreateClassicTextBox(ClassicKorvaTextBoxData textBoxData)
    {
        var box = UIFactory.Create<ClassicKorvaTextBox>();
        box.SetData(textBoxData);
        return box;
    }

    public static ClassicMultilineKorvaTextBox CreateClassicMultilineTextBox(
        ClassicMultilineKorvaTextBoxData textBoxData)
    {
        var box = UIFactory.Create<ClassicMultilineKorvaTextBox>();
        box.SetData(textBoxData);
        return box;
    }

    public static ClassicKorvaCheckbox CreateClassicCheckbox(CheckboxData checkboxData)
    {
        var box = UIFactory.Create<ClassicKorvaCheckbox>();
        box.SetData(checkboxData);
        return box;
    }

    public bool Verify(bool silent) => Verify(out _, silent);

    /// <summary>Tells whether the content is acceptable and, unless silent, shows the answer.</summary>
    /// <param name="error">A text for the player; empty when the content is acceptable.</param>
    public abstract bool Verify(out string error, bool silent);

    public abstract string GetPayload();

    /// <summary>Goes back to the initial state, without errors.</summary>
    public abstract void Clear();

    /// <summary>Shows an error that was found elsewhere, such as by a server.</summary>
    public abstract void SetError(string error);

    private static ClassicKorvaTextBox CreatePasswordBox(
        string titleLocKey, IFieldDelegate<KorvaTextBox> validator, KorvaTextBox? linkedField) =>
        CreateClassicTextBox(new ClassicKorvaTextBoxData(titleLocKey, "", "", validator, InputContentType.Password)
        {
            HasIcon = true,
            LinkedTextBox = linkedField,
        });
}
