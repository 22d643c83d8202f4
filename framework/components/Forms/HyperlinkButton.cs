/*
 * Decides whether a press belongs to a link in the label or to the button around it. The link ids
 * under the pointer at press and at release are kept in two fields; TriggerClick and
 * TriggerCancelClick run the matching LinkActions and then forget both ids. When a press started
 * on a link, the button's own click and its animations are left out.
 */
using Korva.Engine.Input;
using Korva.Engine.Text;
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// A button on a label whose links act as buttons of their own. Beside the links it is a plain button.
/// </summary>
public sealed class HyperlinkButton : BetterButton
{
    private string? _onPointerDownLinkID;
    private string? _onPointerUpLinkID;

    public List<HyperlinkAction> LinkActions { get; set; } = [];

    public string? GetLinkID(PointerEvent pointer) => Object.Get<Label>()?.LinkAt(pointer.Position);

    public void ResetPointerEventLinkID() => _onPointerDownLinkID = _onPointerUpLinkID = null;

    public override void OnPointerDown(PointerEvent pointer)
    {
        // The id is stored before the base handling, so whatever that triggers already sees it.
        if (Interactable)
            _onPointerDownLinkID = GetLinkID(pointer);

        base.OnPointerDown(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (Interactable)
            _onPointerUpLinkID = GetLinkID(pointer);

        base.OnPointerUp(pointer);
    }

    public override void TriggerClick()
    {
        // Pressing "terms" and releasing on "terms" clicks it; releasing on "privacy" or beside
        // the links cancels "terms" instead.
        if (_onPointerDownLinkID is null)
            base.TriggerClick();
        else if (_onPointerDownLinkID == _onPointerUpLinkID)
            PressedLinkActions().ForEach(action => action.OnClick?.Invoke());
        else
            TriggerCancelClick();

        ResetPointerEventLinkID();
    }

    public override void TriggerCancelClick()
    {
        if (_onPointerDownLinkID is null)
            base.TriggerCancelClick();
        else
            PressedLinkActions().ForEach(action => action.OnClickCancel?.Invoke());

        ResetPointerEventLinkID();
    }

    public override void AnimatePressButton()
    {
        if (_onPointerDownLinkID is null)
            base.AnimatePressButton();
    }

    public override void AnimateReleaseButton()
    {
        if (_onPointerDownLinkID is null)
            base.AnimateReleaseButton();
    }

    /// <summary>
    /// Several actions may share an id. FindAll returns a new list, so a callback can change
    /// LinkActions during the loop.
    /// </summary>
    private List<HyperlinkAction> PressedLinkActions() =>
        LinkActions.FindAll(action => action.ID == _onPointerDownLinkID);
}
