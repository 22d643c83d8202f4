/*
 * Carries the optional content around a form, and derives from it which rows the account view
 * stacks. Texts count as present when they are not blank, links and further buttons when they have
 * an action, whatever their label says. The submit button has a style and a gap here but no flag,
 * since the form's own submit action decides on it.
 */
using Korva.UI;

namespace Korva.Connect;

/// <summary>The texts, links and buttons around a form. A link or a further button shows only with an action.</summary>
public readonly record struct UnderFormData
{
    public string? Title { get; init; }
    public string? SubTitle { get; init; }
    public string? UnderFormLink { get; init; }
    public string? UnderButtonText { get; init; }
    public string? UnderButtonLink { get; init; }

    public ButtonStyleData SubmitButtonStyle { get; init; }
    public ButtonStyleData FirstButtonStyle { get; init; }
    public ButtonStyleData SecondButtonStyle { get; init; }

    public Action<KorvaButton>? FirstButtonAction { get; init; }
    public Action<KorvaButton>? SecondButtonAction { get; init; }
    public Action? UnderFormLinkAction { get; init; }
    public Action? UnderButtonLinkAction { get; init; }

    /// <summary>
    /// Gaps are zero when unset. The view takes them as they are, except those above the first and
    /// second button, where zero or less becomes its default of 30.
    /// </summary>
    public float AboveButtonSpace { get; init; }
    public float UnderButtonSpace { get; init; }
    public float AboveTitleSpace { get; init; }
    public float AboveSubTitleSpace { get; init; }
    public float AboveFormSpace { get; init; }
    public float AboveFirstButtonSpace { get; init; }
    public float AboveSecondButtonSpace { get; init; }

    /// <summary>
    /// A title of spaces only counts as missing, so it takes neither a row nor its gap.
    /// </summary>
    public bool HasTitle => !string.IsNullOrWhiteSpace(Title);
    public bool HasSubTitle => !string.IsNullOrWhiteSpace(SubTitle);
    public bool HasUnderButtonText => !string.IsNullOrWhiteSpace(UnderButtonText);
    public bool HasUnderFormLink => UnderFormLinkAction is not null;
    public bool HasUnderButtonLink => UnderButtonLinkAction is not null;
    public bool HasFirstButton => FirstButtonAction is not null;
    public bool HasSecondButton => SecondButtonAction is not null;
}
