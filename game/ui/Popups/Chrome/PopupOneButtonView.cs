using Korva.Components;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>The content of a popup that says one thing under the puppet, and has one button to close it.</summary>
public abstract class PopupOneButtonView<TParams, TEvents> : ViewT<TParams, TEvents>
    where TParams : ParamViewPopupOneButton
    where TEvents : class, IPopupOneButtonViewEvents
{
    public required Image Puppet { get; init; }
    public required TextView Text { get; init; }
    public required KorvaButton Button { get; init; }

    public abstract string CustomizeIdFallback { get; }

    public override void Init()
    {
        base.Init();
        Puppet.Sprite = Params.Puppet;
        Button.ApplyTheme(
            new ThemeLookup(this, Params.CustomizeId, CustomizeIdFallback), "button",
            Params.ButtonFontStyle, Params.ButtonTextColor, Params.ButtonTopColor, Params.ButtonBottomColor);
        Button.Text = Params.ButtonLocKey.Localized();
        Button.OnClick += () => EventsHandler?.OnButtonClick();
    }

    protected void PlaceText(float height)
    {
        Text.RectTransform.SetSize(Params.Padding.GetPaddedWidth(RectTransform.Width()), height);
        Text.SetLayout();
        Text.RectTransform.MoveToTopMargin(Params.Padding.Top);
    }

    /// <summary>Puts the button under the rest, and makes the view just high enough for it.</summary>
    protected void EndWithButton(RectTransform above, float gap)
    {
        Button.RectTransform.SetWidth(Params.Padding.GetPaddedWidth(RectTransform.Width()));
        Button.RectTransform.MoveUnder(above, gap);
        RectTransform.ExpandHeightUnderChild(Button.RectTransform, Params.Padding.Bottom);
    }
}
