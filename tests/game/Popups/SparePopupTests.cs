/*
 * Opens a confirmation and a level list directly through their controllers, since no button of the
 * game leads to them, and checks how they look, answer and close. OpenLevelList is the shared way
 * to the list, and whatever the list reads while opening, such as its stored tab, has to be set
 * before that call. Awaiter stands in for the receiver of the confirmation's answers and keeps
 * them in order.
 */
using Korva.Components;
using Korva.Engine.Device;
using Korva.Engine.Storage;
using Korva.Engine.Text;
using Korva.UI;

namespace Korva.Lumiva.Tests.Popups;

/// <summary>The popups that come with the game although it never opens them.</summary>
public sealed class SparePopupTests
{
    [Theory]
    [InlineData(DeviceKind.Phone, 312, 0)]
    [InlineData(DeviceKind.Tablet, 320, 1)]
    public void The_confirmation_answers_false_for_yes_and_stays_up(DeviceKind device, float width, float tintAlpha)
    {
        using var game = Player.Launch(level: 12, device: device);
        // An alpha of 0 means no tint: the container then takes the theme's panel colour, while at
        // 1 it takes the given colour.
        var (awaiter, tint) = (new Awaiter(), Color.Hex(0x802040) with { A = tintAlpha });
        var popup = game.Open(new ConfirmationPopupViewController(awaiter, tint));
        var view = popup.Part<ConfirmationPopupView>();

        game.Tap("cancel");
        game.Tap("validate");
        // This point lies beside the popup. The same tap closes the level list, but here it must
        // neither answer nor close, so just the two answers of the buttons remain.
        game.Tap(new Vector2(0, -400));

        Assert.Equal([false, true], awaiter.Answers);
        Assert.Equal(("Yes", "No"), (view.CancelButton.Text, view.ValidateButton.Text));
        Assert.Same(popup, game.Screen);
        Assert.Equal(width, view.PopupContainer.RectTransform.Width(), 0.01f);
        Assert.Equal(tintAlpha > 0 ? tint : ThemeRole.Panel.Live(), view.PopupContainer.Color);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 0)]
    [InlineData(99, 0)]
    [InlineData(-1, 0)]
    public void The_level_list_opens_on_its_stored_tab_if_that_is_in_use(int stored, int selected)
    {
        using var game = Player.Launch(level: 12);
        // Stored before the list opens, as the tab is chosen then. Of the values tried, 1 is kept,
        // while 3, 99 and -1 fall back to tab 0.
        Prefs.SetInt(PopupDebugLevelView.TabKey, stored);

        var tabs = OpenLevelList(game).ButtonsTabs.ToList();

        // The selected tab is known by its colour: FindIndex gives the first whose graphic is not
        // white, or -1 if all are white.
        Assert.Equal(selected, tabs.FindIndex(tab => tab.Button.TargetGraphic?.Color != Color.White));
    }

    [Fact]
    public void The_level_list_jumps_remembers_its_tab_and_closes_on_a_tap_beside_it()
    {
        using var game = Player.Launch(level: 12);
        var list = OpenLevelList(game).LevelCollectionView;

        // Rows count from 0 and levels from 1, so the jump by 50 brings up row 50, which holds
        // level 51. Row 48 must be out of view, which shows that the list has really scrolled.
        game.Tap("+50");
        Assert.Equal("51 - classic_051", Cell(50)?.TextLevelName.Text);
        Assert.Null(Cell(48));
        for (var jumps = 0; jumps < 4; jumps++)
            game.Tap("+100");
        Assert.NotNull(Cell(LevelsManager.Instance.GameWorldClassic.LevelCount - 1));
        game.Tap("Top");
        // Neighbouring rows differ in colour. IsType also fails on null, so both rows must be in
        // view.
        Assert.NotEqual(Assert.IsType<LevelCell>(Cell(0)).Image.Color, Assert.IsType<LevelCell>(Cell(1)).Image.Color);

        game.Tap("Special");
        game.Tap(new Vector2(0, -400));
        Assert.Equal(1, Prefs.GetInt(PopupDebugLevelView.TabKey));
        Assert.IsType<SortController>(game.Screen);

        LevelCell? Cell(int row) => list.VisibleCellAt(new IndexPath(0, row)) as LevelCell;
    }

    [Theory]
    [InlineData(DeviceKind.Phone, "en")]
    [InlineData(DeviceKind.Phone, "de")]
    [InlineData(DeviceKind.Phone, "ja")]
    [InlineData(DeviceKind.Tablet, "fr")]
    public void The_level_list_opens_in_the_game_with_its_labels_translated_and_whole(
        DeviceKind device, string language)
    {
        using var game = Player.Launch(level: 12, device: device, language: language, density: 1);

        var view = OpenLevelList(game);
        game.Wait(1);
        game.Screenshot($"level-list-{device}-{language}".ToLowerInvariant());

        var labels = view.Object.GetAllInChildren<Label>().Where(label => label.IsActiveAndEnabled).ToList();
        // The list opens at the player's own level, so the row of level 12 is in view without
        // scrolling.
        Assert.Contains(labels, label => label.Text == "12 - classic_012");
        foreach (var label in labels)
        {
            // Words joined by dots, such as "settings.title", are a text key that was left
            // untranslated.
            Assert.DoesNotMatch(@"^\w+(\.\w+)+$", label.Text);
            // A text may exceed its label by less than one unit on either axis: 100.5 in a width
            // of 100 passes, 101 fails.
            var spare = label.RectTransform.Size() - label.RenderedSize;
            Assert.True(spare is { X: > -1, Y: > -1 }, $"'{label.Text}' overflows by {spare}");
        }

        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void A_plain_header_keeps_its_title_clear_of_its_round_ends()
    {
        using var host = new TestHost();
        var look = new ParamViewBoardHeader { TitleParamViewText = PopupLook.Title("settings.title") };
        var header = BoardHeaderView.CreateInstance(BoardHeaderView.Template, look, null, view =>
            TextView.SetupSubInstance(view.TitleView, look.TitleParamViewText, null, null));

        // The size must be set before the layout that works from it. The title then gets 300 - 60
        // = 240, which leaves half the header's height, 30, free at each end.
        header.RectTransform.SetSize(300, 60);
        header.SetLayout();

        Assert.Equal(240, header.TitleView.RectTransform.Width());
    }

    private static PopupDebugLevelView OpenLevelList(Player game) =>
        game.Open(new PopupDebugLevelController(nameof(ParamControllerPopupDebugLevel))).Part<PopupDebugLevelView>();

    private sealed class Awaiter : IValidationAwaiter
    {
        public List<bool> Answers { get; } = [];

        public void OnAnswer(UIViewController answeringController, bool isValidated) => Answers.Add(isValidated);
    }
}
