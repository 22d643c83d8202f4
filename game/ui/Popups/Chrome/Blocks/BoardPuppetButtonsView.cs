/*
 * Stacks a puppet, a main button and an optional text button, and passes their clicks on. Setup
 * must come before Init, which reads the parameters of both buttons. Setup also makes the block
 * the listener of its buttons, so a click arrives at OnButtonClick or OnClick and goes on to the
 * block's own handler, if it has one. SetLayout works from the bottom up and leaves the puppet the
 * height that remains.
 */
using Korva.Components;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>The puppet over a main button and a text button. The buttons' objects are named by their ids.</summary>
public sealed class BoardPuppetButtonsView
    : ViewTDyn<
        ParamViewBoardPuppetButtons,
        BoardPuppetButtonsView.DynamicParamBoardPuppetButtonsView,
        BoardPuppetButtonsView.IBoardPuppetButtonsViewEvents>,
        ITemplated<BoardPuppetButtonsView>,
        TextButtonView.ITextButtonViewEvents,
        KorvaButtonBullet.IKorvaButtonBulletEvents
{
    /// <summary>Hears the block's two buttons.</summary>
    public interface IBoardPuppetButtonsViewEvents : IViewTEvents
    {
        void OnButtonClick();

        void OnTextButtonClick(TextButtonView button);
    }

    public static Template<BoardPuppetButtonsView> Template { get; } = new(nameof(BoardPuppetButtonsView), Build);

    public required ImageView Puppet { get; init; }

    /// <summary>The main button.</summary>
    public required KorvaButtonBullet TitleT { get; init; }

    public required TextButtonView TextButton { get; init; }

    /// <summary>
    /// A property and not a constant, because PopupLook.Scaled works the value out at run time.
    /// </summary>
    private static float Gap => PopupLook.Scaled(6);

    /// <summary>Gives the block and its parts their parameters, before it is initialised.</summary>
    public void Setup(
        ParamViewBoardPuppetButtons parameters, IBoardPuppetButtonsViewEvents handler, string? buttonText = null)
    {
        SetupSubInstance(this, parameters, null, handler);
        TextButtonView.SetupSubInstance(TextButton, parameters.ParamViewTextButton, null, this);
        KorvaButtonBullet.SetupSubInstance(
            TitleT, parameters.ParamViewKorvaButtonBullet, new() { ButtonText = buttonText }, this);
        ImageView.SetupSubInstance(Puppet, parameters.ParamViewImageView, null, null);
    }

    public override void Init()
    {
        base.Init();
        TitleT.Object.Name = TitleT.Params.ButtonId;
        TextButton.Object.Name = TextButton.Params.ButtonId;
        // SetLayout reads the same flag, so the space of a hidden text button goes to the puppet.
        TextButton.Object.SetActive(Params.TextButtonEnabled);
    }

    public override void SetLayout()
    {
        var (button, puppet) = (TitleT.RectTransform, Puppet.RectTransform);
        var width = Params.ButtonWidth.GetSize(RectTransform.Width());
        button.SetWidth(width);
        // With a gap of 6, a link height of 30 and a button 50 high, the margin is 36 with the
        // text button and 12 without it.
        button.MoveToBottomMargin(Params.TextButtonEnabled ? PopupLook.LinkHeight + Gap : 2 * Gap);
        // Needs the button's final place, so it comes after the move above. In a block 300 high,
        // the example's button top is at 86 with the text button, which leaves the puppet 300 - 86
        // - 6 = 208.
        puppet.SetSize(width, RectTransform.Height() - button.GetDistanceFromBotToObjectTop() - Gap);
        base.SetLayout();
    }

    public void OnButtonClick(KorvaButtonBullet button) => EventsHandler?.OnButtonClick();

    public void OnClick(TextButtonView button) => EventsHandler?.OnTextButtonClick(button);

    private static BoardPuppetButtonsView Build()
    {
        var root = UIBuild.Stretched(nameof(BoardPuppetButtonsView));
        var puppet = root.AddView<ImageView>("Puppet", 1, height: 0);
        puppet.Object.Add(IdleMotion.Hover());
        // When the block is destroyed, this component unloads the puppet's sprite unless another
        // image still shows it.
        puppet.Image.Object.Add<ArtLetGo>();
        return root.Add(new BoardPuppetButtonsView
        {
            Puppet = puppet,
            TitleT = root.AddView<KorvaButtonBullet>("Button", 0, PopupLook.ButtonHeight),
            TextButton = root.AddView<TextButtonView>("TextButton", 0, PopupLook.LinkHeight),
        });
    }

    /// <summary>The block takes nothing at run time.</summary>
    public sealed class DynamicParamBoardPuppetButtonsView : DynamicParams;
}
