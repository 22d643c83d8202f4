/*
 * Lets a tab container drive this controller: AddInTabBar records the container, and each switch
 * then runs the will and did hooks around activating or deactivating the main view.
 */
namespace Korva.UI;

// Life as one tab of a tab container.
public partial class UIViewController
{
    private TabBarViewController? _tabContainer;

    public void AddInTabBar(TabBarViewController tabContainer) =>
        PresentingViewController = _tabContainer = tabContainer;

    public void AppearFromTabBar()
    {
        Responsible = this;
        var view = MainView;
        ViewWillAppear();
        view.Object.SetActive(true);
        ViewDidAppear();
    }

    public void DisappearFromTabBar()
    {
        // Without this check, reading MainView would load a view only to hide it.
        if (!IsViewLoaded)
            return;

        ViewWillDisappear();
        MainView.Object.SetActive(false);
        ViewDidDisappear();
    }

    private static TabBarViewController RequireTabBarController() =>
        TabBarController ?? throw new InvalidOperationException("A tab needs a tab container as the root controller.");
}
