/*
 * Checks where the tubes of a board lie on the screen, what they show and which taps they take.
 * Each test opens a level or builds a manager on a BoardStage, then reads the layout or the
 * children of the view, moving the clock where a tween has to run first. The size tests share
 * ColumnsOf, which turns a layout into the world rectangles of its tube buttons. The booster and
 * tutorial tests give orders to the session instead and look at what the view shows afterwards.
 */
using Korva.Components.Tutorial;
using Korva.Engine.Device;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Gems;

namespace Korva.Lumiva.Tests.Board;

public sealed class BoardLayoutTests
{
    [Theory]
    [InlineData(DeviceKind.Phone, 190, 34)]
    [InlineData(DeviceKind.Tablet, 300, 55)]
    public void Every_shipped_board_fits_between_header_and_caption(DeviceKind device, float header, float minCell)
    {
        using var stage = new BoardStage(device);
        var screen = Screen.Current.Size;
        // The origin is the screen's centre, so the room runs from minus half the size to plus
        // half, less 4 at each side, 90 at the bottom and the header at the top.
        var room = Rect.FromMinMax(-screen / 2 + new Vector2(4, 90), screen / 2 - new Vector2(4, header));
        var classic = Enumerable.Range(1, 300).Select(n => LevelsManager.CreateLevel_Classic(n, false));
        var special = Enumerable.Range(1, 40).Select(n => LevelsManager.CreateLevel_Special(n, false));

        // Levels with equally many tubes and equally many slots in tube 0 share a layout here, so
        // just the first level of each shape is opened.
        foreach (var level in classic.Concat(special).DistinctBy(Shape))
        {
            stage.Open(level);
            var layout = stage.Manager.Layout;
            var columns = ColumnsOf(layout);
            Assert.All(columns, column => Assert.True(room.Contains(column.Min) && room.Contains(column.Max)));
            Assert.True(layout.GetSlotUI(0, 0).Object.RectTransform.WorldRect.Width >= minCell, Shape(level));
            foreach (var (tube, column) in columns.Index())
            {
                // Moving one unit inwards puts the points inside the rectangle. Two opposite
                // corners must both hit the tube's own button, which fails when a neighbour or
                // another element lies over it.
                foreach (var corner in new[] { column.Min + Vector2.One, column.Max - Vector2.One })
                    Assert.Equal(layout.GetStackUI(tube).Button.Object, stage.Host.Host.Pointer.HitAt(corner));
            }
        }

        static string Shape(Level level) =>
            $"{level.LevelData.StacksConfig.StacksCount} x {level.LevelData.StacksConfig.GetStackData(0).SlotsCount}";
    }

    [Theory]
    [InlineData(2, 25)]
    [InlineData(4, 20)]
    public void A_short_row_keeps_clear_of_the_screens_edges(int levelNumber, float margin)
    {
        using var stage = new BoardStage();
        stage.Open(LevelsManager.CreateLevel_Classic(levelNumber, isRestart: false));

        var right = ColumnsOf(stage.Manager.Layout).Max(column => column.Right);

        // Half the width is the screen's right edge, so the difference is the gap beside the last
        // tube. For level 2 it must lie between 25 and 50: enough to be clear of the edge, but not
        // a board shrunk without need.
        Assert.InRange(Screen.Current.Width / 2 - right, margin, 2 * margin);
    }

    [Fact]
    public void A_popups_board_stays_inside_its_view_follows_it_and_takes_no_taps()
    {
        using var stage = new BoardStage();
        var view = stage.AddView(new Vector2(200, 260), Vector2.Zero);
        var level = LevelsManager.CreateLevel_SpecialLevel();
        var owner = new SceneObject("Popup");
        var manager = SlotsManagerTube.CreateSlotsManager(owner, null, view, level, LevelGfxGem.Template);
        manager.StartGameplay(skipAnimations: true);
        manager.ForceSortingLayer("SL6", 11, 12);

        // The view moves after the game has started, and one frame passes before the board's place
        // is read, so the board has to follow and not just start in the right spot.
        view.Transform.Position = new Vector2(60, 150);
        stage.Host.Frame();

        var bounds = ColumnsOf(manager.Layout).Aggregate((all, column) => all.Union(column));
        Assert.True(Vector2.Distance(bounds.Center, view.Transform.Position) < 0.1f);
        // The view is 200 by 260, so the longer side of the board must nearly fill the narrower
        // side of the view without passing it.
        Assert.InRange(MathF.Max(bounds.Width, bounds.Height), 170, 200);
        var gem = manager.Board!.Object.GetInChildren<Gem>()!;
        Assert.Equal(("SL6", 13), gem.GetDepth());
        Assert.True(bounds.Contains(gem.Transform.Position));
        Assert.False(manager.Layout.IsInteractable);

        view.Object.SetActive(false);
        Assert.False(gem.Object.IsActive);
        // The view goes before the popup that owns the manager. This order must still destroy the
        // gems and leave Problems empty.
        view.Object.Destroy();
        owner.Destroy();
        stage.Host.Frames(2);
        Assert.True(gem.IsDestroyed);
        Assert.Empty(stage.Host.Problems);
    }

    [Fact]
    public void A_booster_tube_grows_by_a_slot_for_each_booster_until_it_is_an_ordinary_tube()
    {
        using var stage = new BoardStage();
        stage.Open(BoardStage.Define("R3 R3 B3", "112 221"));
        var buttons = stage.View.GetInChildren<StackUIBoosterButtons>()!;
        var art = (StackArtTube)stage.Manager.Board!.GetStackArt(2);
        // Nothing has asked for a booster yet, and the padlock is still there afterwards.
        stage.Session.ApplyBoosterTubeAdd();
        Assert.Equal("padlock badge 2 top-1", Look());

        stage.Tap(2);
        stage.Session.ApplyBoosterTubeAdd();
        Assert.Equal("add badge 0 booster-top", Look());

        // The tap on the tube opened its first slot, so the button has slots 2 and 3 left to add.
        // BoardStage merely notes each request, which is why the test applies the booster itself.
        for (var slot = 2; slot <= 3; slot++)
        {
            stage.Host.Click(buttons.ButtonAddBooster);
            stage.Session.ApplyBoosterTubeAdd();
        }

        Assert.Equal("2 top-1", Look());
        // Three slots took three requests: one from the tap and two from the button.
        Assert.Equal(("112 221 ...", 3), (stage.Session.AsSeen(), stage.Heard.Count(line => line == "Booster")));

        // Visible parts are named in a fixed order, followed by the number of active middle pieces
        // and the name of the top sprite. Hidden parts add nothing, so "2 top-1" means that
        // padlock, button and badge are all gone.
        string Look() =>
            (buttons.ImageFirstBoosterClick.Object.IsActive ? "padlock " : "")
            + (buttons.ButtonAddBooster.Object.IsActive ? "add " : "")
            + (buttons.BulletBoostersCount.IsVisible ? "badge " : "")
            + $"{art.Middles.Count(middle => middle.Object.IsActive)} {art.Top.Sprite?.Name}";
    }

    [Fact]
    public void The_hand_goes_to_its_last_target_and_stays_away_when_hidden_on_the_way()
    {
        using var stage = new BoardStage();
        stage.Open(BoardStage.Define("R4 R4", "1 111"));
        stage.Session.DisplayTutorialHandClickOnStack(0, 3);
        stage.Host.Advance(0.1f);
        // The second target arrives 0.1 seconds after the first, while the hand is still on its
        // way, and must replace it.
        stage.Session.DisplayTutorialHandClickOnStack(1, 0);
        stage.Host.Advance(2);
        var hand = stage.View.GetInChildren<AnimatedTutorialHand>()!;
        Assert.True(Vector2.Distance(stage.Session.PointOf(1), hand.Transform.Position) < 0.1f);
        Assert.Equal(1, hand.HandImage.Alpha);

        stage.Session.DisplayTutorialHandClickOnStack(0, 0);
        stage.Host.Advance(0.1f);
        stage.Session.HideTutorialHand();
        stage.Host.Advance(2);

        // No live tween may remain, since one left over from the interrupted move could still
        // change the hand later.
        Assert.Equal((0, 0), (hand.HandImage.Alpha, Tweens.LiveCount));
    }

    [Fact]
    public void A_tutorial_can_bar_a_tube_and_mark_the_others()
    {
        using var stage = new BoardStage();
        stage.Open(BoardStage.Define("R4 R4 E4", "1122 2211"));
        TutorialStackOkImage.Init(stage.View.Transform);
        stage.Session.EnableStackInteractions(1, false);
        // The barred tube is tapped first: if the bar failed, the list would start with "Selected
        // 1".
        stage.Tap(1, 0);
        Assert.Equal(["Selected 0"], stage.Heard);

        TutorialStackOkImage.Show(1, TutorialStackOkImage.Types.NotOk);
        TutorialStackOkImage.HideAll();
        TutorialStackOkImage.Show(2, TutorialStackOkImage.Types.Ok);
        stage.Host.Advance(0.2f);

        // The mark on tube 1 was hidden straight after it was shown, so finding a second mark here
        // would mean that HideAll left it behind.
        var shown = Assert.Single(stage.View.GetAllInChildren<TutorialStackOkImage>());
        Assert.Equal((2, TutorialStackOkImage.Types.Ok), (shown.Stack, shown.Type));
        Assert.Equal(1, shown.Object.Get<Image>()!.Alpha);
        Assert.Equal(3, TutorialStackOkImage.StackCount);
    }

    /// <summary>
    /// The position in the list is the tube's index, which the hit test relies on when it pairs a
    /// rectangle with its button.
    /// </summary>
    private static List<Rect> ColumnsOf(StacksLayout layout) =>
    [
        .. Enumerable.Range(0, layout.StacksCount)
            .Select(tube => layout.GetStackUI(tube).Button.Object.RectTransform.WorldRect),
    ];
}
