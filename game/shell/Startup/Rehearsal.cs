using Korva.Components;
using Korva.Components.Tutorial;
using Korva.Engine.Rendering;
using Korva.Engine.Timing;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Gems;
using Korva.Loc;
using Korva.UI;
using Korva.Utility;
using Korva.VFX;

namespace Korva.Lumiva;

/// <summary>
/// Draws the gems, the effects, the tutorial hand and the popups once under the loading view, while start-up has
/// nothing to do but wait. Their shaders are then compiled, their art rasterised and their code, that of their
/// animations too, loaded before a player first sees them. The board comes first, then the costliest. The loading view stays until all has been drawn,
/// however long that takes, so that no frame of play is the first to draw anything. Nothing is presented, heard or
/// counted, and nothing is left in the scene.
/// </summary>
internal static class Rehearsal
{
    private const int EffectFrames = 8;
    private const float GemSize = 40;

    // Effects are authored for a board, which is drawn at about this scale.
    private const float BoardScale = 0.37f;

    /// <summary>Goes on, the most needed first, until all is done.</summary>
    public static IEnumerable<Wait> Play()
    {
        // All of it lies under the loading view, which would otherwise keep it from the device.
        Graphics.IsRehearsing = true;
        try
        {
            foreach (var wait in Board().Concat(Popups()).Concat(TextureShapes()))
                yield return wait;
        }
        finally
        {
            Graphics.IsRehearsing = false;
        }
    }

    /// <summary>Has the art thread decode the gems that the rehearsal draws first, those of the theme to be shown.</summary>
    public static void ReadGemsAhead()
    {
        var themes = UIThemeManager.Instance.ThemesList;
        var theme = themes.GetTheme(UIThemeManager.GetCurrentThemeFromSave())
            ?? themes.GetTheme(UIThemeManager.Instance.DefaultThemeId);
        foreach (var art in GemArts(theme?.SlotArtDataPalette))
            GemDB.GemMaterial.ReadTextureAhead(art.GemId);
    }

    private static IEnumerable<Wait> Board()
    {
        var stage = new SceneObject(nameof(Rehearsal));
        try
        {
            var gems = AddGems(stage.Transform);
            var hand = ShowTutorialHand(stage.Transform);
            // A first tap would otherwise be the first to look for what lies under it.
            Raycaster.HitsAt(Vector2.Zero, []);
            yield return Wait.NextFrame;

            var effects = PlayEffects(stage.Transform);
            ShowCallout(stage.Transform, gems[0].GemInfos);
            ShowThemedPanel(stage);
            ShakeGems(gems, effects);
            Click(hand);
            for (var frame = 0; frame < EffectFrames; frame++)
            {
                // A gem in flight has a shader of its own, and so has a trail.
                gems[0].Transform.Position = effects.Position += new Vector2(GemSize / 2, 0);
                yield return Wait.NextFrame;
            }

            // A driver may compile each shader again for drawing into a texture, as a popup's backdrop does.
            var blur = UIFactory.Create<BlurEffectView>(UIViewController.RootCanvas.Transform);
            blur.Blur();
            blur.Show();
            RehearseFades(blur);
            blur.Object.Destroy();
            yield return Wait.NextFrame;
        }
        finally
        {
            stage.SetActive(false);
            stage.Destroy();
        }
    }

    /// <summary>As a completed tube does: each gem shakes, with a burst in the outline of its cut.</summary>
    private static void ShakeGems(List<SlotArtGem> gems, Transform effects)
    {
        var burst = effects.Object.GetInChildren<DropGemParticleSystem>();
        foreach (var gem in gems)
        {
            gem.Transform.PlateauShake(owner: gem);
            if (gem.Object.GetInChildren<Gem>() is { } shown)
                burst?.SetGem(shown);
        }
    }

    /// <summary>
    /// The hand of a new player's first board, raised, at the size of the game screen's board. Its pictures are
    /// rasterised for that size, which took that board 3 ms for each, in the frames that first showed them; and it
    /// waited for the art thread if that was still reading them.
    /// </summary>
    private static AnimatedTutorialHand ShowTutorialHand(Transform stage)
    {
        var screen = UIViewController.RootCanvas.Object.RectTransform;
        var board = new SceneObject("Board", stage).Transform;
        var side = SortController.BoardSide(screen.Size());
        board.LocalScale = screen.WorldScale * (side / StacksLayoutBase.LAYOUT_REF_SIZE);
        var hand = StacksLayout.CreateTutorialHand(board);
        hand.Show();
        return hand;
    }

    /// <summary>Presses the hand with its own fade and click, which both end in this frame's tween update.</summary>
    private static void Click(AnimatedTutorialHand hand) =>
        Tweens.Sequence(hand).Append(hand.DoFade(1, duration: 0)).Append(hand.AnimateClick(1, duration: 0));

    /// <summary>A presentation's fades, killed before their first step.</summary>
    private static void RehearseFades(BlurEffectView blur)
    {
        blur.DOShow(duration: 1);
        blur.DOHide(duration: 1);
        Tweens.Kill(blur);
    }

    private static List<SlotArtGem> AddGems(Transform stage)
    {
        var palette = UIThemeManager.GetCurrentTheme().SlotArtDataPalette;
        var gems = GemArts(palette).Select(art => art.CreateGem(palette, scale: GemSize / art.GemSize)).ToList();
        gems.ForEach(gem => gem.Transform.SetParent(stage));
        return gems;
    }

    private static IEnumerable<SlotArtDataGem> GemArts(SlotArtDataPalette? palette) =>
        palette?.SlotArts.OfType<SlotArtDataGem>() ?? [];

    private static Transform PlayEffects(Transform stage)
    {
        var board = new SceneObject("Effects", stage).Transform;
        board.LocalScale = new Vector2(BoardScale);
        ITemplate<GemParticleSystem>[] effects =
        [
            DropGemParticleSystem.Template, CausticParticleSystem.Template, TrailParticleSystem.Template,
            StackParticleSystem.Template, StackCompleteParticleSystem.Template,
        ];
        foreach (var effect in effects)
            effect.Instantiate(board).Play();
        return board;
    }

    /// <summary>
    /// Named as a completed tube names its gem: the first capital by the player's culture loads that culture's casing,
    /// which took a completion 12 ms.
    /// </summary>
    private static void ShowCallout(Transform stage, GemInfos? gem) =>
        Callout.CreateAnchoredCallout(stage, Vector2.Zero).Text = gem?.Name.Localized().CapitalizeFirstLetter() ?? "";

    private static void ShowThemedPanel(SceneObject stage)
    {
        var sprite = Sprite.Load("game/header-bar");
        var panel = UIBuild.Pinned("Panel", stage, Anchor.Center, sprite.Size);
        panel.Add<Canvas>();
        panel.Add(new Image { Sprite = sprite }).PaintTwoTone(ThemeRole.Panel, ThemeRole.PanelRim);
    }

    /// <summary>A software driver compiles a shader anew for a texture with a side that is a power of two.</summary>
    private static IEnumerable<Wait> TextureShapes()
    {
        // Each shape is a draw of its own, and all are drawn in one frame.
        List<Texture> textures = [];
        foreach (var material in (Material?[])[null, ParticleStyle.Light])
        {
            foreach (var (width, height) in ((int, int)[])[(4, 4), (4, 5), (5, 4)])
            {
                var texture = new Texture(width, height);
                var sample = new SceneObject(nameof(Rehearsal));
                sample.Add(new SpriteRenderer { Sprite = new Sprite(texture), Material = material });
                // It goes when this frame has been drawn.
                sample.Destroy();
                textures.Add(texture);
            }
        }

        try
        {
            yield return Wait.NextFrame;
        }
        finally
        {
            textures.ForEach(texture => texture.Dispose());
        }
    }

    /// <summary>
    /// Each popup is drawn opaque in one frame and fading in the next, in which the next popup is drawn opaque: a frame
    /// more for each would hold the loading view longer.
    /// </summary>
    private static IEnumerable<Wait> Popups()
    {
        (UIViewController? showing, UIViewController? fading) = (null, null);
        try
        {
            foreach (var popup in CreatePopups())
            {
                showing = popup;
                popup.Load();
                popup.ViewWillAppear();
                popup.RehearseAnimations();
                yield return Wait.NextFrame;

                fading?.Unload();
                (showing, fading) = (null, popup);
                // What is opaque is drawn another way while it fades.
                popup.MainView.EnsureCanvasGroup().Alpha = 0.5f;
            }

            yield return Wait.NextFrame;
        }
        finally
        {
            showing?.Unload();
            fading?.Unload();
        }
    }

    /// <summary>The costliest first.</summary>
    private static IEnumerable<UIViewController> CreatePopups()
    {
        const PopupCongratsController.Type reward = PopupCongratsController.Type.CongratsGold;
        var level = Level.CreateNewLevel(LevelsManager.GetGameLevel_Classic(2), Level.Types.UI, 0, null, false);
        yield return new ShopBoardController(nameof(ParamControllerShopBoard), Host.State<RootController>(), false);
        yield return new PopupCongratsController(nameof(ParamControllerPopupCongrats), 1, reward, 10, 0);
        yield return new PopupProfileController(nameof(ParamControllerPopupProfile));
        yield return new PopupHintController(nameof(ParamControllerPopupHint), level);
        yield return new PopupSpecialLevelController(nameof(ParamControllerPopupSpecialLevel), 1);
        yield return new PopupRestartExtraMoveController(nameof(ParamControllerPopupRestartExtraMove), 2, null, null);

        // The shop's previews are read on the art thread once they are first drawn, and draw another way when read.
        yield return new ShopBoardController(nameof(ParamControllerShopBoard), Host.State<RootController>(), false);
    }
}
