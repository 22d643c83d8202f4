using System.Text.Json;
using System.Text.Json.Nodes;
using Korva.Analytics;
using Korva.Components;
using Korva.Connect.Progression;
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.Services;
using Korva.Engine.Storage;
using Korva.Engine.Timing;
using Korva.Gems;
using Korva.Loc;
using Korva.UI;
using Korva.Utility.Logging;

namespace Korva.Lumiva;

/// <summary>
/// Starts the game: shows the loading view, brings up every service and then presents the game screen on the root
/// controller. When a step fails, the loading view stays and says so, and the log says why.
/// </summary>
public sealed class Main : Component
{
    public const string PermissionRequestedKey = "WasNotificationsPermissionRequestedOnce";

    private const int DefaultFrameRate = 60;
    private const float LogoSeconds = 2;
    private const string ShopListId = "default";

    public required LoadingView LoadingView { get; init; }

    /// <summary>Puts the managers in the scene. They read the content, so this waits for the first picture.</summary>
    public required Action AddManagers { get; init; }

    public bool IsInitialized { get; private set; }

    /// <summary>Done once the rehearsal is over, or at once where there is none.</summary>
    public Task Rehearsed { get; private set; } = Task.CompletedTask;

    private static RootController Root => Host.State<RootController>();

    private static PlatformServices Services => Host.Current.Services;

    /// <summary>Builds the game screen anew, as it takes to show another theme. The level stays as it was.</summary>
    public static void ReloadSortControllerTMP()
    {
        EngineLog.Info("--Force reload SortController --");
        Root.Dismiss(animated: false);
        PresentGameScreen(skipIntroAnimations: true);
    }

    protected override void OnWake()
    {
        LogTools.Init();
        Services.Device.IsGyroscopeEnabled = true;
        Screen.Current.TargetFrameRate = Screen.Current.RefreshRate > 0 ? Screen.Current.RefreshRate : DefaultFrameRate;
        InitSocialNetwork(Services.Social);
        LoadingView.Object.SetActive(true);
    }

    protected override async void OnStart()
    {
        try
        {
            InitLocalization();
            await this.StartRoutine([Wait.EndOfFrame, Wait.NextFrame]).Task;
            AddManagers();
            await StartUp();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            LoadingView.TextComponent.SetLocalizedContent("sort.startup.failed");
        }
    }

    private static void InitSocialNetwork(ISocialNetwork social)
    {
        if (social.IsInitialized)
            social.ActivateApp();
        else
            social.Initialize(OnInitialized, isGameShown => Clock.TimeScale = isGameShown ? 1 : 0);

        void OnInitialized()
        {
            if (social.IsInitialized)
                social.ActivateApp();
            else
                EngineLog.Info("Failed to initialize the social network.");
        }
    }

    private static void OnRemoteConfigUpdate() { }

    private static void InitLocalization() => LocalizationManager.SetSystemFonts();

    private static void InitProgression()
    {
        UserProgressionManager.OnReset += _ => EngineLog.Error("not implemented");
        AddMissingSchemaVersion();
        var (factory, upgrader) = (new UserProgressionDataFactory(), new UserProgressionDataUpgrader());
        UserProgressionManager.Init(factory, upgrader, "", UserProgression.PlayerPrefsKey, out var wasStored);
        if (!wasStored)
            EngineLog.Info("--No previous savegame found--");
        UserProgression.UpgradeSaveData_Pass2();
    }

    /// <summary>
    /// The earliest saves carry no version, and the store would take them for corrupted. A text that is no JSON object
    /// is no save of any version: the store keeps it aside and says so, once.
    /// </summary>
    private static void AddMissingSchemaVersion()
    {
        const string key = UserProgression.PlayerPrefsKey;
        try
        {
            if (Prefs.Has(key)
                && JsonNode.Parse(Prefs.GetString(key)) is JsonObject save
                && save.TryAdd(AUserProgressionData.SchemaVersionKey, "0"))
            {
                Prefs.SetString(key, save.ToJsonString());
            }
        }
        catch (Exception unreadable) when (unreadable is JsonException or InvalidOperationException)
        {
            // Left to the store.
        }
        catch (Exception error)
        {
            EngineLog.Error($"Error while Migrating save data from 0.2 to 0.2.1:{OutsideText.Quote(error.Message)}");
        }
    }

    private static void InitKorvaComponents()
    {
        var white = FontManager.StyleAssetFor(FontStyle.White);
        var colored = FontManager.StyleAssetFor(FontStyle.Colored);
        ClassicKorvaTextBox.SetDefaultTitleFontMaterials(colored.LanguageFontAsset, colored.LanguageMaterial);
        KorvaTextBox.SetDefaultTextFontMaterials(white.LanguageFontAsset, white.LanguageMaterial);
        KorvaCheckbox.SetDefaultFontMaterials(white.LanguageFontAsset, white.LanguageMaterial);
        SortCallouts.Install();
    }

    private static void InitRootController()
    {
        UIThemeManager.SetNewThemeUsingCurrentOrDefault();
        ParamControllerBank.LoadUIControllerParamBank();
        LevelsManager.Init();
        AudioEventID.BGMusic.Play();
        UIViewController.SetRootController(Root);
        var layer = LayersSorting.UI_POPUP;
        FullScreenTransition.CreateInstance(
            UIViewController.RootCanvas.Transform, layer.Name, layer.FullScreenTransition);
        PresentGameScreen(skipIntroAnimations: false);
    }

    private static void PresentGameScreen(bool skipIntroAnimations) =>
        Root.Present(new SortController(nameof(ParamControllerSort), skipIntroAnimations), animated: false);

    private async Task StartUp()
    {
        UserSettingsManager.Initialize();
        var services = StartupTasks.StartAll(OnRemoteConfigUpdate, out var gemsBundle);
        InitProgression();
        InitKorvaComponents();
        await Task.WhenAll(services, ReadGemsAhead(gemsBundle));

        Services.GameAnalytics.Initialize(AWSManager.Uid, AppInfo.Version);
        await StartupTasks.LoadAdvertisingIdentifier();
        InitGpuSprite();
        InitNotifications();
        await ShowLogo();

        AdManager.Init();
        AnalyticsUtils.Init();
        ShopItemsManager.Init(ShopListId);
        InitRootController();
        IsInitialized = true;
        LoadingView.RemoveViews();
    }

    /// <summary>
    /// Where the driver is slow to compile, the logo stays until the rehearsal is over: a frame of play that drew
    /// something for the first time would stall the board.
    /// </summary>
    private async Task ShowLogo()
    {
        var wait = Clock.Delay(LogoSeconds);
        if (Graphics.IsPresenting)
        {
            // The rehearsal needs these early. Doing them again after the wait changes nothing.
            ShopItemsManager.Init(ShopListId);
            UIThemeManager.SetNewThemeUsingCurrentOrDefault();
            ParamControllerBank.LoadUIControllerParamBank();
            Rehearsed = Rehearse();
        }

        await Task.WhenAll(wait, Rehearsed);
    }

    /// <summary>The rehearsal's gems come first: their pixels are decoded meanwhile, off the main thread.</summary>
    private static async Task ReadGemsAhead(Task gemsBundle)
    {
        await gemsBundle;
        if (Graphics.IsPresenting)
            Rehearsal.ReadGemsAhead();
    }

    private async Task Rehearse()
    {
        await this.StartRoutine(Rehearsal.Play()).Task;
        // Start-up's garbage is collected while the logo still covers the screen: its first full collection, 5-10 ms,
        // otherwise fell in the first moves.
        GC.Collect();
        // What the first draws needed for a moment is not needed again.
        Host.Current.Services.Device.ReturnFreeMemory();
    }

    private void InitGpuSprite()
    {
        Object.Add<GPUSpriteManager>();
        GPUGemImpl.SetInstantiateDefaultLayers(LayersSorting.GAME.Name, LayersSorting.GAME.Name);
        GPUGemImpl.SetMaterialsVisibleInsideMask(false);
        GPURendererGemBlur.SetGlobalBlurDuration(1 / 300f);
        GPURendererGemBlur.SetGlobalBlurWeight(4.5f);
    }

    private void InitNotifications()
    {
        if (Prefs.GetInt(PermissionRequestedKey) == 1)
            return;

        const string source = nameof(KorvaAnalyticsEvents.Source.Other);
        this.StartRoutine(NotificationsUtils.TryEnableNotifications(source, allowGoToSettings: false));
        Prefs.SetInt(PermissionRequestedKey, 1);
        Prefs.Flush();
    }
}
