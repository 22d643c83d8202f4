using Korva.Engine.Timing;
using Korva.UI;

namespace Korva.Connect;

/// <summary>The stack of account screens that is open over one of the game's screens.</summary>
public sealed class KorvaConnectNavigationController
{
    private readonly UIViewController _originViewController;
    private readonly UIViewController _rootViewController;
    private readonly List<UIViewController> _controllers;

    public KorvaConnectNavigationController(UIViewController originViewController, UIViewController rootViewController)
    {
        (_originViewController, _rootViewController) = (originViewController, rootViewController);
        _controllers = [rootViewController];
        originViewController.Present(rootViewController);
    }

    /// <summary>The navigation that was opened last.</summary>
    public static KorvaConnectNavigationController Instance =>
        Host.State<State>().Instance ?? throw new InvalidOperationException("No account screen has been opened.");

    /// <summary>The root first. Closing the whole area leaves the list as it was.</summary>
    public IReadOnlyList<UIViewController> Controllers => _controllers;

    private bool IsOpen => _originViewController.PresentedViewController == _rootViewController;

    /// <summary>Opens the profile of a player who is signed in, and the sign-in hub for any other.</summary>
    public static void PresentOn(UIViewController controller) => Host.State<State>().Instance = new(
        controller,
        KorvaConnect.IsUserSignedIn() ? new ProfileAccountViewController() : new SigninAccountViewController());

    public static void PresentSelector(UIViewController view, IBirthGemSelectorLogicDelegate logic) =>
        KorvaConnect.PresentBirthdateSelectorDelegate?.Invoke(view, logic);

    /// <summary>Goes back to the screen of that kind if one is open, and pushes a new one otherwise.</summary>
    public void Present<T>(bool animated = true, ClientAccountData.Type requestClientAccountType = default)
        where T : UIViewController, new()
    {
        if (!IsOpen || _controllers.Count == 0)
            return;

        var index = _controllers.FindIndex(screen => screen.GetType() == typeof(T)
            && (screen is not ClientAccountViewController generic || generic.Type == requestClientAccountType));
        if (index >= 0)
        {
            GoBackTo(index, animated);
            return;
        }

        var screen = new T();
        (screen as ClientAccountViewController)?.SetType(requestClientAccountType);
        (screen as ProfileAccountViewController)?.CheckVersionOnDisplay();
        _controllers[^1].Present(screen, animated);
        _controllers.Add(screen);
    }

    /// <summary>Closes the top screen.</summary>
    public void Dismiss(bool animated = true)
    {
        if (_controllers is not [.., var top])
            return;

        _controllers.Remove(top);
        top.Dismiss(animated);
    }

    public void DismissAll(bool animated = true, Action? callback = null)
    {
        // An origin that presents nothing would dismiss itself.
        if (IsOpen)
            _originViewController.Dismiss(animated, callback);
        else
            callback?.Invoke();
    }

    internal static void Push(ClientAccountData.Type type) =>
        Instance.Present<ClientAccountViewController>(animated: true, type);

    internal static void Push<T>() where T : UIViewController, new() => Instance.Present<T>();

    /// <summary>Closes whatever is still open, as soon as no transition and no request holds the input.</summary>
    internal void DismissAllWhenSettled()
    {
        Routine.Start(Steps());

        IEnumerable<Wait> Steps()
        {
            while (SceneGraph.Current.FindWithTag(UIViewController.GlobalCatchTag).Count > 0)
                yield return Wait.NextFrame;
            DismissAll();
        }
    }

    private void GoBackTo(int index, bool animated)
    {
        var target = _controllers[index];
        _controllers.RemoveRange(index + 1, _controllers.Count - index - 1);
        if (target.PresentedViewController is not null)
            target.Dismiss(animated);
    }

    private sealed class State
    {
        public KorvaConnectNavigationController? Instance { get; set; }
    }
}
