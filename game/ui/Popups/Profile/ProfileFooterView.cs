using Korva.Components;
using Korva.Engine.UI;
using Korva.UI;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>The version between the privacy and terms links, each as wide as its share of the three texts.</summary>
public sealed class ProfileFooterView
    : ViewT<ParamViewProfileFooter, ProfileFooterView.IProfileFooterViewEvents>,
        ITemplated<ProfileFooterView>,
        TextButtonView.ITextButtonViewEvents
{
    public const string PrivacyId = "privacy";
    public const string TermsId = "terms";

    /// <summary>Hears the two links.</summary>
    public interface IProfileFooterViewEvents : IViewTEvents
    {
        void OnClickPrivacy();

        void OnClickTerms();
    }

    public static Template<ProfileFooterView> Template { get; } = new(nameof(ProfileFooterView), Build);

    public required Image Background { get; init; }
    public required TextView VersionTextView { get; init; }
    public required TextButtonView PrivacyTextButtonView { get; init; }
    public required TextButtonView TermsTextButtonView { get; init; }

    private ThemeLookup Theme => new(this, Params.CustomizeId, nameof(ProfileFooterView));

    /// <summary>Gives the footer and its texts their parameters, before it is initialised.</summary>
    public void Setup(ParamViewProfileFooter parameters, IProfileFooterViewEvents handler, string version)
    {
        SetupSubInstance(this, parameters, handler);
        VersionTextView.Setup(parameters.VersionParamViewText, version);
        TextButtonView.SetupSubInstance(PrivacyTextButtonView, parameters.PrivacyParamViewTextButton, null, this);
        TextButtonView.SetupSubInstance(TermsTextButtonView, parameters.TermsParamViewTextButton, null, this);
    }

    public override void Init()
    {
        base.Init();
        Background.Color = Theme.GetColor(Params.BackgroundColor, "background");
    }

    public override void SetLayout()
    {
        (UIView View, float Width)[] texts =
        [
            (PrivacyTextButtonView, PrivacyTextButtonView.Text.PreferredWidth),
            (VersionTextView, VersionTextView.Text.PreferredWidth),
            (TermsTextButtonView, TermsTextButtonView.Text.PreferredWidth),
        ];
        var scale = (RectTransform.Width() - 2 * Params.MinSpaceBetweenTexts) / texts.Sum(text => text.Width);
        var left = 0f;
        foreach (var (view, width) in texts)
        {
            view.RectTransform.SetWidth(width * scale);
            view.RectTransform.MoveToLeftMargin(left);
            left += width * scale + Params.MinSpaceBetweenTexts;
        }

        var heightToScreenEdge = RectTransform.Height() + DeviceUtility.SafeAreaInset.Bottom;
        Background.RectTransform.SetSize(DeviceUtility.Width, heightToScreenEdge);
        base.SetLayout();
    }

    public void OnClick(TextButtonView button)
    {
        if (button.Params.ButtonId == PrivacyId)
            EventsHandler?.OnClickPrivacy();
        else if (button.Params.ButtonId == TermsId)
            EventsHandler?.OnClickTerms();
    }

    private static ProfileFooterView Build()
    {
        var root = UIBuild.Stretched(nameof(ProfileFooterView));
        return root.Add(new ProfileFooterView
        {
            Background = UIBuild.Pinned("Background", root, Anchor.Top, Vector2.Zero).Add<Image>(),
            PrivacyTextButtonView = AddText<TextButtonView>(root, PrivacyId),
            VersionTextView = AddText<TextView>(root, "Version"),
            TermsTextButtonView = AddText<TextButtonView>(root, TermsId),
        });
    }

    private static T AddText<T>(SceneObject root, string name) where T : UIView, ITemplated<T>
    {
        var view = root.AddView<T>(name);
        view.RectTransform.Pin(Anchor.Left, new Vector2(PopupLook.LinkHeight));
        return view;
    }
}
