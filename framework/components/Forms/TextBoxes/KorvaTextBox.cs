/*
 * Joins an input field with a validator, error marks and an optional password eye. SetData must
 * come before SetLayout, Verify or Clear, because they read Data; Init connects the input's
 * events. From then on, selecting the box clears its error, leaving it with text in it verifies
 * it, and changes are reported to the data's callback and the form. Verifying, clearing and layout
 * switch the error marks through ShowError, which subclasses extend.
 */
using Korva.Audio;
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Loc;
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// A one-line text field that shows its error by an icon and a colour. A password has an eye to reveal it.
/// </summary>
public class KorvaTextBox : FormField, ITemplated<KorvaTextBox>
{
    private TextBoxData? _data;

    public static Template<KorvaTextBox> Template { get; } = new(nameof(KorvaTextBox), Build);

    public required TextBoxParts Parts { get; init; }

    public string OnSelectAudioID { get; set; } = "Tick";

    public InputField Input => Parts.Input;

    public TextBoxData Data => _data ?? throw new InvalidOperationException($"'{Object}' has no data yet.");

    /// <summary>Whether a password is hidden. <see cref="SetObfuscation"/> also makes it so.</summary>
    public bool Obfuscated { get; set; }

    /// <summary>
    /// With a field 53 high and a text of 28, this is 25 / 2 * 1.3 = 16.25.
    /// </summary>
    public virtual float HorizontalMargin => (InputRect.Height() - Parts.Text.RectTransform.Height()) / 2 * 1.3f;

    protected RectTransform InputRect => Input.Object.RectTransform;

    // The data decides, because the input's own content type is standard while a password is revealed.
    private bool IsPassword => Data.ContentType == InputContentType.Password;

    /// <summary>
    /// The defaults are read in Init, so setting them does not reach boxes that are already
    /// initialised. If either half is null, Init applies none.
    /// </summary>
    public static void SetDefaultTextFontMaterials(Font? textFontAsset, TextMaterial? textFontMaterial) =>
        SetDefaultTextFontMaterials(textFontAsset, textFontMaterial, textFontAsset, textFontMaterial);

    public static void SetDefaultTextFontMaterials(
        Font? textFontAsset, TextMaterial? textFontMaterial,
        Font? placeholderFontAsset, TextMaterial? placeholderFontMaterial)
    {
        DefaultFieldFonts.Current.Text = new FieldFont(textFontAsset, textFontMaterial);
        DefaultFieldFonts.Current.Placeholder = new FieldFont(placeholderFontAsset, placeholderFontMaterial);
    }

    public void SetTextFontMaterials(Font fontAsset, TextMaterial? fontMaterial) =>
        SetTextFontMaterials(fontAsset, fontMaterial, fontAsset, fontMaterial);

    public void SetTextFontMaterials(
        Font textFontAsset, TextMaterial? textFontMaterial,
        Font placeholderFontAsset, TextMaterial? placeholderFontMaterial)
    {
        new FieldFont(textFontAsset, textFontMaterial).ApplyTo(Parts.Text);
        new FieldFont(placeholderFontAsset, placeholderFontMaterial).ApplyTo(Parts.Placeholder);
    }

    public override void Init()
    {
        var defaults = DefaultFieldFonts.Current;
        // A placeholder default counts only beside a complete text default, which also stands in
        // for it when it is incomplete.
        if (defaults.Text.IsComplete)
        {
            defaults.Text.ApplyTo(Parts.Text);
            (defaults.Placeholder.IsComplete ? defaults.Placeholder : defaults.Text).ApplyTo(Parts.Placeholder);
        }

        // A box that has been put into another view is initialised again with that view.
        if (!Initialized)
            RegisterEvents();

        base.Init();
    }

    public virtual void SetData(TextBoxData data)
    {
        // Stored first, since IsPassword reads it through Data. Colours and the field's height
        // wait for the next SetLayout.
        _data = data;
        Obfuscated = IsPassword;
        Input.ContentType = data.ContentType;
        Input.KeyboardType = data.KeyboardType;
        Input.CharacterLimit = data.MaxNumberOfCharacters;
        Input.Text = data.Text;
        Parts.Placeholder.SetLocalizedContent(data.PlaceholderLocKey);
    }

    public override void SetLayout()
    {
        // The height comes first, because HorizontalMargin is worked out from it.
        InputRect.SetHeight(Data.TextboxHeight);
        InputRect.MoveToTopMargin(0);

        var margin = HorizontalMargin;
        Parts.RectMask.Padding = new Insets(margin, 0, 0, 0);
        Parts.TextsContainer.MoveToLeftMargin(margin);
        Parts.Placeholder.Color = Data.PlaceholderColor;
        Parts.Icon.RectTransform.MoveToRightMargin(margin);
        Parts.ErrorIcon.RectTransform.MoveToRightMargin(margin);
        Parts.ErrorIcon.Color = Data.ErrorColor;

        // Passing the current value keeps a revealed password revealed when the box is laid out
        // again.
        SetObfuscation(Obfuscated);
        ShowError(false);
        RectTransform.ExpandHeightUnderChild(InputRect);
    }

    public override bool Verify(out string error, bool silent)
    {
        var isValid = Data.FieldDelegate.Verify(this, out error);
        if (!silent)
            ShowError(!isValid);

        return isValid;
    }

    public override string GetPayload() => Data.FieldDelegate.GetPayload(this);

    public override void SetError(string error) => ShowError(true);

    public override void Clear()
    {
        ShowError(false);
        // Empty, even if the data came with a default text.
        Input.Text = "";
        SetObfuscation(IsPassword);
    }

    public void SetObfuscation(bool obfuscated)
    {
        Obfuscated = obfuscated;
        // For other content only the flag changes, and the input keeps the content type of its
        // data.
        if (!IsPassword)
            return;

        Input.ContentType = obfuscated ? InputContentType.Password : InputContentType.Standard;
        if (Data.HasIcon)
            Parts.Icon.Sprite = Sprite.Load(obfuscated ? "forms/eye_off" : "forms/eye_on");
    }

    public void ToggleObfuscator() => SetObfuscation(!Obfuscated);

    /// <summary>The error icon takes the place of the box's own.</summary>
    public void SetErrorIcon(bool display)
    {
        // The box's own icon is made transparent instead of inactive, so it must also stop taking
        // presses. UpdateTextsContainerWidth reads the state of both icons, so it comes last.
        var showsIcon = Data.HasIcon && !display;
        Parts.ErrorIcon.Object.SetActive(display);
        Parts.Icon.Alpha = showsIcon ? 1 : 0;
        Parts.Icon.IsHitTarget = showsIcon;
        UpdateTextsContainerWidth();
    }

    public void SetTextInErrorMode(bool error) => Parts.Text.Color = error ? Data.ErrorColor : Data.TextColor;

    public void OnIconClick()
    {
        if (IsPassword)
            ToggleObfuscator();

        // Lets typing go on after a press on the eye.
        Input.Focus();
    }

    /// <summary>Switches everything that marks the box as wrong.</summary>
    protected virtual void ShowError(bool shown)
    {
        SetErrorIcon(shown);
        SetTextInErrorMode(shown);
    }

    protected virtual void UpdateTextsContainerWidth()
    {
        var margin = HorizontalMargin;
        var icon = Parts.Icon.Alpha != 0 ? Parts.Icon : Parts.ErrorIcon.Object.IsActiveSelf ? Parts.ErrorIcon : null;
        // In a field 320 wide with a margin of 16.25, a 24 wide icon takes 2 * 16.25 + 24 = 56.5
        // on the right and leaves the texts 247.25; without an icon they get 287.5.
        var right = icon is null ? margin : 2 * margin + icon.RectTransform.Width();
        Parts.TextsContainer.SetWidth(InputRect.Width() - margin - right);
        Parts.RectMask.Padding = Parts.RectMask.Padding with { Right = right };
    }

    protected virtual void OnTextChange()
    {
        Data.OnTextChange?.Invoke();
        Delegate?.PayloadChanged();
    }

    /// <summary>
    /// Must run once per box: a second call would double the handlers, and the eye's two toggles
    /// would cancel each other.
    /// </summary>
    protected virtual void RegisterEvents()
    {
        Parts.IconButton.OnDown += OnIconClick;
        Input.TextChanged += _ => OnTextChange();
        Input.Selected += _ =>
        {
            AudioManager.Play(OnSelectAudioID);
            ShowError(false);
        };
        Input.EditEnded += text =>
        {
            // An empty box is not marked when it is left; a required one shows its error only at a
            // later Verify, such as that of Submit.
            if (text != "")
                Verify(silent: false);
        };
    }

    private static KorvaTextBox Build()
    {
        var parts = new TextBoxParts();
        return parts.Root.Object.Add(new KorvaTextBox { Parts = parts });
    }
}
