/*
 * Shows the bar below the shop's grid and passes clicks on its coin button to the controller.
 * Build makes the objects, Init colours the background and remembers the button's colours, and
 * SetLayout sizes everything from the safe area. The controller then switches the button between
 * ready and waiting through SetReady, which relies on the colours that Init stored.
 */
using Korva.Components;
using Korva.Engine.UI;
using Korva.UI;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>The bar at the foot of the shop, with the button that earns coins.</summary>
public sealed class ShopFooterView
    : ViewT<ParamViewShopFooter, ShopFooterView.IShopFooterViewEvents>,
        KorvaButtonBullet.IKorvaButtonBulletEvents,
        ITemplated<ShopFooterView>
{
    /// <summary>
    /// The button's colours as Init finds them. SetReady overwrites them during a wait and has no
    /// other source to restore them from.
    /// </summary>
    private (Color Text, Color Top, Color Bottom) _readyColors;

    /// <summary>Hears the footer's button.</summary>
    public interface IShopFooterViewEvents : IViewTEvents
    {
        void OnClickGainGold();
    }

    public static Template<ShopFooterView> Template { get; } = new(nameof(ShopFooterView), Build);

    public required Image Background { get; init; }
    public required RectTransform ButtonsContainer { get; init; }
    public required KorvaButtonBullet GainGoldButton { get; init; }

    public override void Init()
    {
        base.Init();
        var theme = new ThemeLookup(this, Params.CustomizeId, nameof(ShopFooterView));
        Background.Color = theme.GetColor(Params.BackgroundColor, "background");
        var pill = GainGoldButton.Button;
        pill.DoubleClickGuard = new DoubleClickGuard();
        _readyColors = (pill.TextColor, pill.TopColor, pill.BottomColor);
    }

    public override void SetLayout()
    {
        // With a safe height of 800 and an inset of 34, the bottom margin is 20.8 + 34 = 54.8, the
        // button is 52.8 high and the top margin is 16, so the bar is 123.6 high.
        var safeHeight = DeviceUtility.SafeAreaRect.Height;
        var bottomMargin = safeHeight * Params.ButtonsBottomMarginRatio + DeviceUtility.SafeAreaInset.Bottom;
        var buttonsHeight = safeHeight * Params.ButtonsHeightRatio;
        RectTransform.SetHeight(safeHeight * Params.ButtonsTopMarginRatio + buttonsHeight + bottomMargin);
        ButtonsContainer.Resize(new Vector2(Params.Padding.GetPaddedWidth(RectTransform.Width()), buttonsHeight));
        ButtonsContainer.MoveToBottomMargin(bottomMargin);
        base.SetLayout();
    }

    /// <summary>A button that waits is greyed, and takes plain colours in which its countdown can be read.</summary>
    public void SetReady(bool isReady)
    {
        // Without animations, the button is in its new state before its colours are replaced
        // below.
        GainGoldButton.SetInteractable(isReady, skipAnimations: true);
        var (pill, well) = (GainGoldButton.Button, ThemeRole.Well.Live());
        (pill.TextColor, pill.TopColor, pill.BottomColor) =
            isReady ? _readyColors : (ThemeRole.Text.Live(), well, well);
    }

    public void OnButtonClick(KorvaButtonBullet button) => OnButtonClick(button.Params.ButtonId);

    /// <summary>
    /// An unknown id is ignored, and so is a click while no handler is set.
    /// </summary>
    public void OnButtonClick(string buttonId)
    {
        if (buttonId == ParamViewShopFooter.GainGoldButtonId)
            EventsHandler?.OnClickGainGold();
    }

    private static ShopFooterView Build()
    {
        // The sizes given here last only until SetLayout replaces them.
        var root = ShopParts.CreateStrip(nameof(ShopFooterView), null, Anchor.Bottom, height: 96);
        ShopParts.AddEdge(root, Anchor.Top);
        var buttons = UIBuild.Pinned("Buttons", root, Anchor.Bottom, new Vector2(240, 56));
        var gainGold = KorvaButtonBullet.Template.Instantiate(buttons.Transform);
        gainGold.Object.Name = "gain-coins";
        gainGold.RectTransform.Stretch();
        return root.Add(new ShopFooterView
        {
            Background = root.Add<Image>(),
            ButtonsContainer = buttons.RectTransform,
            GainGoldButton = gainGold,
        });
    }
}
