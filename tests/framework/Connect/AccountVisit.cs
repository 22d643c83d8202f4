using Korva.Components;
using Korva.Connect;
using Korva.Engine.Device;
using Korva.Engine.Input;
using Korva.Framework.Tests.Analytics;
using Korva.UI;

namespace Korva.Framework.Tests.Connect;

/// <summary>A player in the account screens of a game that has the scripted back end. Taps go by pointer.</summary>
internal sealed class AccountVisit : IDisposable
{
    private readonly RecordedEvents _events;

    public AccountVisit(DeviceKind device = DeviceKind.Phone, float? screenHeight = null)
    {
        Host = new TestHost(device);
        var screen = Screen.Current;
        screen.Size = screen.Size with { Y = screenHeight ?? screen.Height };
        screen.SafeArea = new Rect(Vector2.Zero, screen.Size);
        Host.Variables["LUMIVA_ANALYTICS_URL"] = "http://127.0.0.1:1/analytics";
        _events = new RecordedEvents();
        KorvaConnect.Proxy = BackEnd;
        KorvaConnect.EmailLogger = BackEnd;
        KorvaConnect.GoogleLogger = BackEnd;
        KorvaConnect.FacebookLogger = BackEnd;
        KorvaConnect.RegisterToMessages();
        Game = new UIViewController();
        UIViewController.SetRootController(Game);
    }

    public TestHost Host { get; }
    public ScriptedBackEnd BackEnd { get; } = new();
    public UIViewController Game { get; }

    /// <summary>The analytics events, without the menu that all of them name first.</summary>
    public List<string> Events => [.. _events.Select(line => line.Replace(" access_account_menu=WelcomeView", ""))];

    /// <summary>What is open over the game, the lowest screen first.</summary>
    public string Screens => string.Join(" > ", Above(Game).Select(NameOf));

    public UIViewController TopScreen => Above(Game).Last();
    public SigninAccountView Hub => Top<SigninAccountView>();
    public CreateAccountView SignUp => Top<CreateAccountView>();
    public ClientAccountView Page => Top<ClientAccountView>();
    public ProfileAccountView Profile => Top<ProfileAccountView>();
    public ErrorPopupView Error => Top<ErrorPopupView>();

    public TView Top<TView>() where TView : UIView, ITemplated<TView> =>
        Assert.IsAssignableFrom<AccountScreenController<TView>>(UIViewController.Responsible).View;

    public AccountVisit Open()
    {
        KorvaConnectNavigationController.PresentOn(Game);
        Settle();
        return this;
    }

    public AccountVisit OpenProfile(bool withPassword = true)
    {
        BackEnd.SignIn(withPassword);
        return Open();
    }

    /// <summary>Taps what must be in reach, and waits for the transition that this may start.</summary>
    public void Tap(Component target)
    {
        Assert.True(Host.CanReach(target), $"{target.Object} cannot be tapped");
        Host.Click(target);
        Settle();
    }

    public void Tap(TextLink link) => Tap(link.Button);

    public void Close() => Tap(TopScreen.MainView.Children.OfType<AccountScreenView>().Single().Sheet.CloseButton);

    /// <summary>Types over what the form's first fields hold.</summary>
    public void Fill(FormView form, params string[] texts)
    {
        foreach (var (field, text) in form.Form.Fields.Values.Zip(texts))
            Fill((KorvaTextBox)field, text);
    }

    public void Fill(KorvaTextBox box, string text)
    {
        Tap(box.Input);
        Host.PressKey(Key.A, KeyModifiers.Control);
        Host.Type(text);
    }

    /// <summary>Fills in the generic screen, submits it and has the back end answer.</summary>
    public void Submit(params string[] texts)
    {
        Fill(Page.FormView, texts);
        Request(Page.SubmitButton);
    }

    /// <summary>Taps a button that asks the back end, and sees that input is blocked just until the answer.</summary>
    public void Request(KorvaButton button)
    {
        Tap(button);
        Assert.True(button.LoadingRingComponent.IsAnimating);
        Assert.False(Host.CanReach(button));
        Answer();
        Assert.True(button.IsDestroyed || !button.LoadingRingComponent.IsAnimating);
    }

    public void Answer()
    {
        BackEnd.Deliver();
        Host.Advance(2.5f, frameLength: 0.05f);
        Assert.NotNull(UIViewController.Responsible);
        Assert.Empty(SceneGraph.Current.FindWithTag(UIViewController.GlobalCatchTag));
    }

    public void Settle()
    {
        Host.AdvanceUntil(() => UIViewController.Responsible is not null);
        Host.Frame();
    }

    public void Dispose()
    {
        var exceptions = Host.Logged(LogLevel.Exception);
        Host.Dispose();
        Assert.Empty(exceptions);
    }

    private static IEnumerable<UIViewController> Above(UIViewController controller) =>
        controller.PresentedViewController is { } next ? [next, .. Above(next)] : [];

    private static string NameOf(UIViewController controller) => controller switch
    {
        SigninAccountViewController => "Hub",
        CreateAccountViewController => "SignUp",
        ProfileAccountViewController => "Profile",
        ClientAccountViewController generic => generic.Type.ToString(),
        _ => controller.GetType().Name.Replace("ViewController", ""),
    };
}
