/*
 * Extends the plain text box with a title row above the field, which doubles as the place for
 * error messages. SetData fills the title, SetLayout stacks title and field, and Verify and
 * SetError write the error over the title. ShowError(false), which the base class runs on
 * selection, clearing and layout, brings the localized title back.
 */
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Components;

/// <summary>A text box under a title. In error it is outlined, and the title tells what is wrong.</summary>
public class ClassicKorvaTextBox : KorvaTextBox, ITemplated<ClassicKorvaTextBox>
{
    public const float TitleFontRatio = 0.83f;

    private const float TitleGap = 5;

    public static new Template<ClassicKorvaTextBox> Template { get; } = new(nameof(ClassicKorvaTextBox), Build);

    public required Label Title { get; init; }

    public required Image ErrorOutline { get; init; }

    /// <summary>
    /// SetData must be given a ClassicKorvaTextBoxData, since any other type fails this cast.
    /// </summary>
    public new ClassicKorvaTextBoxData Data => (ClassicKorvaTextBoxData)base.Data;

    public static void SetDefaultTitleFontMaterials(Font? titleFontAsset, TextMaterial? titleFontMaterial) =>
        DefaultFieldFonts.Current.Title = new FieldFont(titleFontAsset, titleFontMaterial);

    public void SetTitleFontMaterials(Font fontAsset, TextMaterial? fontMaterial) =>
        new FieldFont(fontAsset, fontMaterial).ApplyTo(Title);

    public override void Init()
    {
        DefaultFieldFonts.Current.Title.ApplyAsDefaultTo(Title);
        base.Init();
    }

    public override void SetData(TextBoxData data)
    {
        // Goes first, because Data throws until the base has stored a value.
        base.SetData(data);
        ErrorOutline.Color = Data.ErrorColor;
        Title.SetLocalizedContent(Data.TitleLocKey);
    }

    public override void SetLayout()
    {
        // The base puts the field at the top and fits the box to it; both are redone below, once
        // the title's height is known.
        base.SetLayout();
        Title.Color = Data.TitleColor;
        // With both texts at 16, the title gets 16 * 0.83 = 13.28. The size is set before
        // PreferredHeight is read, since the height depends on it.
        Title.FontSize = Title.FontSizeMax = Math.Min(Parts.Text.FontSize, Parts.Placeholder.FontSize) * TitleFontRatio;
        Title.RectTransform.SetHeight(Title.PreferredHeight);
        Title.RectTransform.MoveToTopMargin(0);
        InputRect.SetUnder(Title.RectTransform, TitleGap);
        RectTransform.ExpandHeightUnderChild(InputRect);
    }

    public override bool Verify(out string error, bool silent)
    {
        var isValid = base.Verify(out error, silent);
        var keepsTitle = Data.FieldDelegate is RequiredTextFieldDelegate;
        // For valid content the base has already restored the title through ShowError. An error
        // follows the title of a required text field, and replaces the title under other
        // validators.
        if (!silent && !isValid)
            Title.Text = keepsTitle ? $"{Data.TitleLocKey.Localized()} {error}" : error;

        return isValid;
    }

    public override void SetError(string error)
    {
        base.SetError(error);
        Title.Text = error;
    }

    /// <summary>Takes the title's error message and the outline away.</summary>
    public void OnTextSelection(string text) => ShowError(false);

    protected override void ShowError(bool shown)
    {
        base.ShowError(shown);
        ErrorOutline.Enabled = shown;
        if (!shown)
            Title.SetLocalizedContent(Data.TitleLocKey);
    }

    private static ClassicKorvaTextBox Build()
    {
        var parts = new TextBoxParts();
        return parts.Root.Object.Add(new ClassicKorvaTextBox
        {
            Parts = parts,
            Title = parts.AddTitle(),
            ErrorOutline = parts.AddErrorOutline(),
        });
    }
}
