using Korva.Ad;
using Korva.Analytics;
using Korva.AssetBundle;
using Korva.Audio;
using Korva.Components;
using Korva.Connect.Progression;
using Korva.Connect.Progression.Serialization;
using Korva.Engine.Rendering;
using Korva.Engine.Storage;
using Korva.Engine.Text;
using Korva.Network;
using Korva.UI;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>The game's only scene. Building it into a new host launches the game.</summary>
public static class StartScene
{
    public static void Build()
    {
        FontLibrary.CheckFiles();
        new SceneObject(nameof(Camera)).Add(new Camera { BackgroundColor = UIPalette.Night });
        new SceneObject(nameof(DebugMenuRoot)).Add<DebugMenuRoot>();
        var root = new SceneObject(nameof(Main));
        root.Add<OnStartSceneInitializer>();
        root.Add<ScreenOrientationObserver>();
        root.Add(new Main { LoadingView = AddLoadingView(), AddManagers = () => AddManagers(root) });
    }

    /// <summary>
    /// Makes the text and the art of the first picture and a save on other threads, and throws them away. Called before
    /// the window is opened, it gets the slow first use of their readers and writers over with meanwhile.
    /// </summary>
    public static void WarmUp()
    {
        RunInScratchHost(() => Sprite.Load("brand/logo").TextureFor(Vector2.One / 4));
        RunInScratchHost(() =>
        {
            var view = AddLoadingView();
            Host.Current.RunFrame(0);
            view.TextComponent.GetPreferredSize(0, 0);
        });
        RunInScratchHost(WriteSampleSave);
    }

    /// <summary>The writer of a save is made for each kind of member when it first has a value: during play.</summary>
    private static void WriteSampleSave()
    {
        var level = new Level.LevelProgress { Moves = [new Slot.Swap(0, 0, 1, 0, 1, -1, 0)], UnlockedStacks = [1] };
        var save = new UserProgressionData
        {
            CurrentClassiclevelProgress = level,
            CurrentSpecialLevelProgress = level,
            AcquiredShopItems = [new ShopItem.AcquiredItem("")],
        };
        foreach (var target in Enum.GetValues<JsonSerializationTarget>())
            UserProgressionManager.Serialize(save, target);
    }

    private static void RunInScratchHost(Action work) => Task.Run(() =>
    {
        var nowhere = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName());
        using var host = new Host(new HostOptions { DataFolder = nowhere });
        work();
    });

    private static LoadingView AddLoadingView()
    {
        var view = LoadingView.AddView();
        view.Object.Add(new LoadingViewSetter { View = view });
        return view;
    }

    private static void AddManagers(SceneObject root)
    {
        Resources.Provide(nameof(ParamControllerBank), ControllerBank.Create);
        root.Add<KorvaNetwork>();
        root.Add<GameTimeManager>();
        root.Add<AWSManager>();
        root.Add<AssetBundleManager>();
        root.Add<AudioManager>();
        root.Add<MaxSDKController>();
        root.Add<AdManager>();
        root.Add<HapticFeedbackManager>();
        root.Add<NotificationsManager>();
        GameFlowManager.Template.Instantiate();
        LevelsManager.Template.Instantiate();
        UIThemeManager.Template.Instantiate();
        ShopItemsManager.Template.Instantiate();
    }
}
