/*
 * Gives the popup tests short ways to build popups, show them over a launched game and pick out
 * one view part or button. Open comes first, then Part and Button search the popup's main view.
 */
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva.Tests.Popups;

/// <summary>Opens popups over a running game, and finds their parts.</summary>
internal static class PopupStage
{
    /// <summary>
    /// Presents through the current SortController, so a game must already be launched, and waits
    /// until the popup can be used.
    /// </summary>
    public static T Open<T>(this Player game, T popup) where T : UIViewController
    {
        SortController.Instance.Present(popup);
        game.WaitUntilReady();
        return popup;
    }

    /// <summary>
    /// Throws unless there is exactly one such component, so a missing or doubled part fails the
    /// test at once.
    /// </summary>
    public static T Part<T>(this UIViewController popup) where T : Component =>
        popup.MainView.Object.GetAllInChildren<T>().Single();

    public static Selectable Button(this UIViewController popup, string name) => popup.MainView.Object
        .GetAllInChildren<Selectable>()
        .Single(button => IsInside(button.Transform, name));

    public static PopupCongratsController Congrats(PopupCongratsController.Type type, int coins = 0, int extra = 0) =>
        new(nameof(ParamControllerPopupCongrats), levelNumber: 12, type, coins, extra);

    public static PopupRestartExtraMoveController Replay(int stars, Action? replay = null, Action? proceed = null) =>
        new(nameof(ParamControllerPopupRestartExtraMove), stars, replay, proceed);

    public static PopupMessageController Message(PopupMessageController.Type type, Action? onClosed = null) =>
        new(nameof(ParamControllerPopupMessage), type, "42", onClosed);

    public static PopupSpecialLevelController Special() => new(nameof(ParamControllerPopupSpecialLevel), 10);

    public static PopupHintController Hint(Level level) => new(nameof(ParamControllerPopupHint), level);

    /// <summary>
    /// Climbs from the button to the root, so the name may belong to the button or to any parent
    /// that holds it.
    /// </summary>
    private static bool IsInside(Transform? transform, string name) =>
        transform is not null && (transform.Object.Name == name || IsInside(transform.Parent, name));
}
