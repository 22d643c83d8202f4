/*
 * Describes the footer of the settings screen: a background, a version text and two links for
 * privacy and terms. The links take their ids from ProfileFooterView, and the version text shares
 * the small print id.
 */
using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The colour and the three texts of a <see cref="ProfileFooterView"/>.</summary>
public sealed record ParamViewProfileFooter : ParamView
{
    /// <summary>
    /// The Panel and MutedText roles repeat what PopupsTheme lists for these ids, so keep both in
    /// step.
    /// </summary>
    public static ParamViewProfileFooter Default => new()
    {
        CustomizeId = nameof(ProfileFooterView),
        BackgroundColor = ThemeRole.Panel.Default(),
        MinSpaceBetweenTexts = PopupLook.Scaled(8),
        VersionParamViewText = PopupLook.Text(size: 14) with
        {
            CustomizeId = PopupsTheme.SmallPrint,
            EnableTextWrapping = false,
            Color = ThemeRole.MutedText.Default(),
        },
        PrivacyParamViewTextButton = PopupLook.Link(ProfileFooterView.PrivacyId, "settings.privacy", 15),
        TermsParamViewTextButton = PopupLook.Link(ProfileFooterView.TermsId, "settings.terms", 15),
    };

    public string CustomizeId { get; init; } = "";
    public Color BackgroundColor { get; init; }
    public float MinSpaceBetweenTexts { get; init; }
    /// <summary>
    /// Default turns wrapping off, which keeps the version on one line.
    /// </summary>
    public required ParamViewText VersionParamViewText { get; init; }
    public required ParamViewTextButton PrivacyParamViewTextButton { get; init; }
    public required ParamViewTextButton TermsParamViewTextButton { get; init; }
}
