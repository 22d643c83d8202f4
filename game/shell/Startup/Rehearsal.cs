using Korva.Components;
using Korva.Engine.Rendering;
using Korva.Engine.Timing;
using Korva.Engine.UI;
using Korva.Gems;
using Korva.Loc;
using Korva.UI;
using Korva.VFX;

namespace Korva.Lumiva;

/// <summary>
/// Draws the gems, the effects and the popups once under the loading view, while start-up has nothing to do but wait.
/// Their shaders are then compiled, their art rasterised and their code loaded before a player first sees them.
/// The costliest comes first. What is left when the loading view has to go is drawn once the level on the game screen
/// has arrived, beneath the game screen, whose background hides it. Nothing is presented, heard or counted, and
/// nothing is left in the scene.
/// </summary>
internal static class Rehearsal
{
    private const int EffectFrames = 8;
    private const float GemSize = 40;

    // Effects are authored for a board, which is drawn at about this scale.
    private const float BoardScale = 0.37f;

    // Far behind everything on the backmost layer, so far behind the game screen's background.
    private const int BeneathOrder = -1_000_000;

    /// <summary>Goes on, the most needed first, until all is done.</summary>
    /// <param name="isCovered">
    /// Whether the loading view still covers the screen and may stay for the rehearsal. After that, nothing more is
    /// drawn until the game screen is at rest, and then beneath it.
    /// </param>
    /// <param name="isIdle">Whether the game screen is up, and its level has arrived and waits for a tap.</param>
    public static IEnumerable<Wait> Play(Func<bool> isCovered, Func<bool> isIdle)
    {
        var cover = new Cover(isCovered, isIdle);
        return Board(cover).Concat(Popups(cover)).Concat(TextureShapes(cover));
    }

    private static IEnumerable<Wait> Board(Cover cover)
    {
        var stage = new SceneObject(nameof(Rehearsal));
        try
        {
            foreach (var wait in BoardUnderCover(stage, cover.IsCovered))
                yield return wait;

            // What the loading view covered must not be seen for a frame once it has gone.
            stage.SetActive(cover.IsCovered());
            foreach (var wait in cover.UntilAtRest())
                yield return wait;

            // A driver may compile each shader again for drawing into a texture, as a popup's backdrop does. This one
            // takes the board under the loading view, or else the game screen.
            var blur = UIFactory.Create<BlurEffectView>(UIViewController.RootCanvas.Transform);
            blur.Blur();
            blur.Show();
            PutBeneathUnless(cover.IsCovered, blur.Object);
            blur.Object.Destroy();
            yield return Wait.NextFrame;
        }
        finally
        {
            stage.SetActive(false);
            stage.Destroy();
        }
    }

    /// <summary>
    /// The gems of a board are drawn in batches of their own, which cannot be put beneath: once the loading view has
    /// gone, the game screen's board draws them for the first time itself.
    /// </summary>
    private static IEnumerable<Wait> BoardUnderCover(SceneObject stage, Func<bool> isCovered)
    {
        if (!isCovered())
            yield break;

        var gems = AddGems(stage.Transform);
        yield return Wait.NextFrame;

        var effects = PlayEffects(stage.Transform);
        ShowCallout(stage.Transform, gems[0].GemInfos);
        ShowThemedPanel(stage);
        for (var frame = 0; frame < EffectFrames && isCovered(); frame++)
        {
            // A gem in flight has a shader of its own, and so has a trail.
            gems[0].Transform.Position = effects.Position += new Vector2(GemSize / 2, 0);
            yield return Wait.NextFrame;
        }
    }

    private static List<SlotArtGem> AddGems(Transform stage)
    {
        var palette = UIThemeManager.GetCurrentTheme().SlotArtDataPalette;
        var arts = palette.SlotArts.OfType<SlotArtDataGem>();
        var gems = arts.Select(art => art.CreateGem(palette, scale: GemSize / art.GemSize)).ToList();
        gems.ForEach(gem => gem.Transform.SetParent(stage));
        return gems;
    }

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

    private static void ShowCallout(Transform stage, GemInfos? gem) =>
        Callout.CreateAnchoredCallout(stage, Vector2.Zero).Text = gem?.Name.Localized() ?? "";

    private static void ShowThemedPanel(SceneObject stage)
    {
        var sprite = Sprite.Load("game/header-bar");
        var panel = UIBuild.Pinned("Panel", stage, Anchor.Center, sprite.Size);
        panel.Add<Canvas>();
        panel.Add(new Image { Sprite = sprite }).PaintTwoTone(ThemeRole.Panel, ThemeRole.PanelRim);
    }

    /// <summary>A software driver compiles a shader anew for a texture with a side that is a power of two.</summary>
    private static IEnumerable<Wait> TextureShapes(Cover cover)
    {
        foreach (var wait in cover.UntilAtRest())
            yield return wait;

        // Each shape is a draw of its own, and all are drawn in one frame.
        List<Texture> textures = [];
        foreach (var material in (Material?[])[null, ParticleStyle.Light])
        {
            foreach (var (width, height) in ((int, int)[])[(4, 4), (4, 5), (5, 4)])
            {
                var texture = new Texture(width, height);
                var sample = new SceneObject(nameof(Rehearsal));
                sample.Add(new SpriteRenderer { Sprite = new Sprite(texture), Material = material });
                PutBeneathUnless(cover.IsCovered, sample);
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

    private static IEnumerable<Wait> Popups(Cover cover)
    {
        foreach (var popup in CreatePopups())
        {
            foreach (var wait in cover.UntilAtRest())
                yield return wait;

            try
            {
                popup.Load();
                popup.ViewWillAppear();
                PutBeneathUnless(cover.IsCovered, popup.MainView.Object);
                yield return Wait.NextFrame;

                if (cover.IsArriving())
                {
                    // The frames in which the level arrives are not for drawing this.
                    popup.MainView.Object.SetActive(false);
                    yield return Wait.Until(cover.IsIdle);
                    popup.MainView.Object.SetActive(true);
                }

                // What is opaque is drawn another way while it fades.
                popup.MainView.EnsureCanvasGroup().Alpha = 0.5f;
                PutBeneathUnless(cover.IsCovered, popup.MainView.Object);
                yield return Wait.NextFrame;
            }
            finally
            {
                popup.Unload();
            }
        }
    }

    /// <summary>
    /// Once the loading view has gone, draws a part behind everything else, where the game screen hides it. Its boards
    /// are left out, since their gems would be drawn with those of the game, which draws the same.
    /// </summary>
    private static void PutBeneathUnless(Func<bool> isCovered, SceneObject part)
    {
        if (isCovered())
            return;

        foreach (var board in part.GetAllInChildren<SlotsView>())
            board.Object.SetActive(false);
        foreach (var renderer in part.GetAllInChildren<Renderer>())
            (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayers.Default, BeneathOrder + renderer.SortingOrder);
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

    /// <summary>Whether the loading view covers the screen, and else whether the game screen is at rest.</summary>
    private sealed record Cover(Func<bool> IsCovered, Func<bool> IsIdle)
    {
        /// <summary>Whether the loading view has gone and the level is still arriving.</summary>
        public bool IsArriving() => !IsCovered() && !IsIdle();

        /// <summary>Once the loading view has gone, nothing more is drawn until the level has arrived.</summary>
        public IEnumerable<Wait> UntilAtRest()
        {
            if (IsArriving())
                yield return Wait.Until(IsIdle);
        }
    }
}
