/*
 * Shows the contact form: an email field, a note on privacy, a message field that fills the space
 * left, and a submit button. Init fills the texts and adds both fields to a KorvaForm, which
 * checks them and collects their values. RegisterEvents ties the form to the button: each payload
 * change recolours it, and a submit raises OnPointerClickSubmitEvent with the values by key. Init
 * should run before the form is used, since until then it holds no fields.
 */
using Korva.Components;
using Korva.Engine.Input;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Connect;

/// <summary>An address, a message, and a button that lights up once both are acceptable.</summary>
public sealed class ContactView : AccountScreenView, ITemplated<ContactView>
{
    /// <summary>
    /// Both keys name entries of the submitted payload, which ContactViewController reads by them.
    /// </summary>
    public const string EmailKey = "email";
    public const string DescriptionKey = "description";

    private const string EmailTitle = "your.email";
    private const string DescriptionTitle = "your.message";
    /// <summary>
    /// The part after the @ needs a dot followed by letters up to the end: "b.c" passes, while "b"
    /// has no dot and "b.c1" ends in a digit.
    /// </summary>
    private const string EmailPattern = @"^[a-zA-Z0-9._%+-]+@[a-zA-Z0-9.-]+\.[a-zA-Z]{1,}$";

    private readonly KorvaForm _form = new();
    /// <summary>
    /// Null until a template sets it or the property is first read. Init relies on that difference
    /// to tell which fields came with the template.
    /// </summary>
    private ClassicKorvaTextBox? _emailField;
    private ClassicMultilineKorvaTextBox? _descriptionField;

    public event Action<Dictionary<string, string>>? OnPointerClickSubmitEvent;

    public static Template<ContactView> Template { get; } = new(nameof(ContactView), Build);

    public Color SubmitButtonTextEnabledColor { get; init; } = Color.White;
    public Color SubmitButtonEnabledTopColor { get; init; } = new(0.447f, 0.851f, 0.592f);
    public Color SubmitButtonEnabledBottomColor { get; init; } = new(0.243f, 0.643f, 0.388f);
    /// <summary>
    /// Build sets another colour, so this default holds only for a view created without one.
    /// </summary>
    public Color SubmitButtonTextDisabledColor { get; init; } = new(0.953f, 0.937f, 0.937f);
    public Color SubmitButtonDisabledTopColor { get; init; } = new(0.847f, 0.906f, 0.855f);
    public Color SubmitButtonDisabledBottomColor { get; init; } = new(0.804f, 0.867f, 0.82f);
    public ContactViewConfig Config { get; init; } = new();

    public required RectTransform SafeAreaContainer { get; init; }
    public required RectTransform Header { get; init; }
    public required Label Title { get; init; }
    public required Label EmailTips { get; init; }
    public required KorvaButton SubmitButton { get; init; }
    public required Image SubmitButtonShadow { get; init; }

    /// <summary>The usual field is made when the template has none.</summary>
    public ClassicKorvaTextBox EmailField
    {
        // Created on the first read and kept, so later reads return the same field. Header has to
        // be set by then, because Adopt places the field beside it.
        get => _emailField ??= Adopt(FormField.MailField(EmailTitle, "", EmailPattern));
        init => _emailField = value;
    }

    /// <inheritdoc cref="EmailField"/>
    public ClassicMultilineKorvaTextBox DescriptionField
    {
        get => _descriptionField ??= Adopt(FormField.MultilineField(DescriptionTitle));
        init => _descriptionField = value;
    }

    /// <summary>
    /// Stretches the rectangle first, so the height returned is the new one.
    /// </summary>
    public static float GetHeightExpandToBottomMargin(RectTransform rect, float margin)
    {
        rect.ExpandToBottomMargin(margin);
        return rect.Height();
    }

    public override void Init()
    {
        base.Init();
        Show(Title, "contact.us", Config.TitleFont);
        Show(EmailTips, "contact.us.privacy", Config.EmailTipsFont);
        Show(SubmitButton.TextComponent, "send", Config.SubmitButtonFont);

        // Replaces whatever delegates the config came with, so both checks hold for a custom
        // config too.
        Config.EmailFieldData.FieldDelegate = new EmailFieldDelegate { MatchingRegex = EmailPattern };
        Config.DescriptionFieldData.FieldDelegate = new RequiredTextFieldDelegate();
        // Goes through the backing fields on purpose: only a field from the template takes the
        // config's data, and one created on demand keeps its own. Reading the properties here
        // would create the missing fields too early.
        _emailField?.SetData(Config.EmailFieldData);
        _descriptionField?.SetData(Config.DescriptionFieldData);
        _form.AddField(EmailField, EmailKey);
        _form.AddField(DescriptionField, DescriptionKey);
        // Comes after both fields are added, so the first look of the button already reflects
        // them.
        UpdateSubmitButtonState();
    }

    public override void RegisterEvents()
    {
        base.RegisterEvents();
        SubmitButton.OnClick += () => _form.Submit(SubmitButton);
        _form.OnPayloadChangeAction = UpdateSubmitButtonState;
        // The form's second argument is dropped, and listeners get just the values by key.
        _form.SubmitAction = (payload, _) => OnPointerClickSubmitEvent?.Invoke(payload);
    }

    /// <summary>Changes only the look: a tap on the pale button makes the fields show what is wrong.</summary>
    public void UpdateSubmitButtonState()
    {
        // The silent check keeps the fields from showing errors while the player is still typing.
        var isValid = _form.Verify(silent: true);
        SubmitButtonShadow.Enabled = isValid;
        (SubmitButton.TextColor, SubmitButton.TopColor, SubmitButton.BottomColor) = isValid
            ? (SubmitButtonTextEnabledColor, SubmitButtonEnabledTopColor, SubmitButtonEnabledBottomColor)
            : (SubmitButtonTextDisabledColor, SubmitButtonDisabledTopColor, SubmitButtonDisabledBottomColor);
    }

    public override void SetLayout()
    {
        var (top, bottom) = Sheet.Fit(tabletBottomMargin: 0);
        SafeAreaContainer.MoveToTopMargin(top);
        SafeAreaContainer.ExpandToBottomMargin(bottom);

        // Placing a field also lays it out, so the note below can go under its final height.
        PlaceField(EmailField, Header, 30);
        EmailTips.FitHeight().MoveUnder(EmailField.RectTransform, 6);
        // The button is pinned to the bottom before the message field is placed, because that
        // field ends 30 above it.
        SubmitButton.Container().MoveToBottomMargin(20);

        PlaceField(DescriptionField, EmailTips.RectTransform, 20);
        DescriptionField.RectTransform.ExpandAbove(SubmitButton.Container(), 30);
        var inputBox = DescriptionField.Input.GetRectTransform();
        // The input box is stretched to the field's bottom, and the height it reaches is stored as
        // the text box height. PlaceField laid the field out before this height was known, so the
        // layout below has to run again to use it.
        DescriptionField.Data.TextboxHeight = GetHeightExpandToBottomMargin(inputBox, 0);
        DescriptionField.SetLayout();
    }

    private static void Show(Label label, string textKey, string fontStyle)
    {
        label.SetLocalizedContent(textKey);
        label.SetFontStyle(fontStyle);
    }

    private static ContactView Build()
    {
        var sheet = new AccountSheet();
        var safeArea = AccountParts.Row("SafeArea", sheet.PaddingContainer);
        var column = UIBuild.Stretched("Column", safeArea.Object).RectTransform;
        // Lifts the column's lower edge, so the button's bottom margin counts from there and not
        // from the card's edge.
        column.OffsetMin = new Vector2(0, AccountSheet.CardInset + 4);

        var header = AccountParts.Row("Header", column, AccountSheet.EmblemHeight + 44);
        var title = AccountParts.Text("Title", header, FontStylesKeys.TextLarge_Colored, 24, UIPalette.Velvet);
        title.RectTransform.MoveUnder(AccountParts.Emblem(header), 10);
        // The title fills what the header has left under the emblem.
        title.RectTransform.ExpandToBottomMargin(0);

        var submit = AccountParts.Pill("Submit", column);
        var shadow = UIBuild.Stretched("Shadow", submit.Container().Object, new Insets(-8, -8, -8, -8));
        // Sent behind the button's other children, or the shadow would be drawn over them.
        shadow.Transform.MoveToBack();
        return sheet.Root.Add(new ContactView
        {
            Sheet = sheet,
            SafeAreaContainer = safeArea,
            Header = header,
            Title = title,
            EmailField = ClassicKorvaTextBox.Template.Instantiate(column),
            EmailTips = AccountParts.Text("Tips", column, FontStylesKeys.DefaultText, 12, AccountPalette.Body),
            DescriptionField = ClassicMultilineKorvaTextBox.Template.Instantiate(column),
            SubmitButton = submit,
            SubmitButtonShadow = shadow.Add(AccountSheet.Sliced("connect/pill-shadow")),
            SubmitButtonTextDisabledColor = Color.Hex(0x7C9C86),
        });
    }

    /// <summary>
    /// Gives the field the same parent as the header, so that it can be placed under its siblings
    /// like a field from the template.
    /// </summary>
    private T Adopt<T>(T field) where T : FormField
    {
        field.Transform.SetParent(Header.Parent);
        return field;
    }

    private void PlaceField(FormField field, RectTransform above, float gap)
    {
        // Width comes first, since the field's own layout works within it.
        field.RectTransform.SetWidth(PaddingContainer.Width());
        field.RectTransform.MoveUnder(above, gap);
        field.SetLayout();
    }

    /// <summary>The font styles of the view, and the data of the fields that its template brings.</summary>
    public sealed class ContactViewConfig
    {
        public string TitleFont { get; init; } = FontStylesKeys.TextLarge_Colored;
        public string EmailTipsFont { get; init; } = FontStylesKeys.DefaultText;
        public string SubmitButtonFont { get; init; } = FontStylesKeys.Button;

        /// <summary>
        /// The delegate given here only fills the constructor's argument: Init puts one with the
        /// email pattern in its place.
        /// </summary>
        public ClassicKorvaTextBoxData EmailFieldData { get; init; } =
            new(EmailTitle, "", "", new EmailFieldDelegate(), InputContentType.EmailAddress, KeyboardType.EmailAddress);

        public ClassicMultilineKorvaTextBoxData DescriptionFieldData { get; init; } = new(
            DescriptionTitle, "", "contact.us.placeholder", new RequiredTextFieldDelegate(), InputContentType.Standard);
    }
}
