namespace Korva.UI;

/// <summary>A root controller that shows a strip of tabs and, under it, the controller of the selected one.</summary>
public class TabBarViewController : UIViewController
{
    private readonly List<UIViewController> _controllers = [];
    private TabBarView? _tabBarView;

    public IReadOnlyList<UIViewController> Controllers => _controllers;

    /// <summary>The strip: the standard one, unless another is set before the view loads.</summary>
    public TabBarView TabBarView
    {
        get => _tabBarView ??= UIFactory.Create<TabBarView>();
        set => _tabBarView = value;
    }

    public UIViewController ActiveController => _controllers[SelectedIndex];

    public int SelectedIndex
    {
        get => TabBarView.SelectedIndex;
        set => SetSelectedIndex(value, force: false);
    }

    public override void ViewDidLoad()
    {
        MainView.BackgroundActive = false;
        if (TabBarView.Transform.Parent is null)
            AddSubView(TabBarView);
        TabBarView.OnIndexSelected += OnIndexSelected;
    }

    public void AddController<T>(T controller) where T : UIViewController, ITabBarControllable
    {
        _controllers.Add(controller);
        TabBarView.AddItem(
            controller.TabBarItemLabel, controller.TabBarItemSelectedSprite, controller.TabBarItemUnselectedSprite);
        controller.AddInTabBar(this);
        controller.MainView.Object.SetActive(false);
    }

    public void SetSelectedIndex(int index, bool force)
    {
        if (!force && index == SelectedIndex)
            return;

        TabBarView.SetSelectedIndex(index);
        UpdateItems();
    }

    public void SetBadgeOn(int index, int value) => TabBarView.SetBadgeOn(index, value);

    public virtual void OnIndexSelected(int index, bool alreadySelected)
    {
        ((ITabBarControllable)_controllers[index]).TabBarOnClickAction();
        if (!alreadySelected)
            UpdateItems();
    }

    /// <summary>Hides every tab, the selected one too, and then shows the selected one.</summary>
    public void UpdateItems()
    {
        var active = ActiveController;
        foreach (var controller in _controllers)
            controller.DisappearFromTabBar();
        active.AppearFromTabBar();
    }
}
