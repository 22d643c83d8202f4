/*
 * Builds a screen of controls in varied states, saves a screenshot and checks that each view
 * placed on it left some paint. The test calls the Add methods of Gallery one group at a time, and
 * these pass views on to a ControlStage, whose root then serves as the list of views to check.
 * Positions and sizes are written for the phone and multiplied by one scale, so both devices get
 * the same arrangement. The paint check works by comparing pixels with the background colour.
 */
using Korva.Components;
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.UI;

namespace Korva.Framework.Tests.Components.Controls;

/// <summary>Draws every control on one screen, and saves the picture to be looked at.</summary>
public sealed class ControlGalleryTests
{
    [Theory]
    [InlineData(DeviceKind.Phone, 1)]
    [InlineData(DeviceKind.Tablet, 1.38f)]
    public void Every_control_draws(DeviceKind device, float scale)
    {
        using var host = new TestHost(device);
        host.EnableDrawing(2);
        var gallery = new Gallery(scale);
        gallery.AddTexts();
        gallery.AddStars();
        gallery.AddIconButtons();
        gallery.AddPills();
        gallery.AddGauges();
        gallery.AddTags();
        host.Frames(2);

        var picture = host.Screenshot($"controls-{device}".ToLowerInvariant(), density: 2);
        // A corner pixel must show the background first. If the background had another colour, the
        // check on each view would pass without anything being drawn.
        Assert.True(picture.Shows(UIPalette.Velvet, Screen.Current.WorldRect.Min + Vector2.One));
        // Assert.All passes on an empty sequence, so this guards against a gallery that placed no
        // views.
        Assert.NotEmpty(gallery.Views);
        Assert.All(gallery.Views, view => Assert.True(IsPainted(picture, view), $"{view.Object} shows nothing."));
        Assert.Empty(host.Problems);
    }

    /// <summary>
    /// Samples 20 points on a diagonal through the view's position, from -10 to 9 on both axes, and
    /// accepts one that is not the background. A control that is hollow around its middle would
    /// need a wider range.
    /// </summary>
    private static bool IsPainted(Picture picture, UIView view) => Enumerable.Range(-10, 20)
        .Any(offset => !picture.Shows(UIPalette.Velvet, view.Transform.Position + new Vector2(offset)));

    private sealed class Gallery(float scale)
    {
        private readonly ControlStage _stage = new();

        /// <summary>
        /// Looks only at direct children of the root, which is where Place puts a view; views
        /// nested inside a control are not checked on their own.
        /// </summary>
        public IEnumerable<UIView> Views =>
            _stage.Root.Transform.Children.Select(child => child.Object.Get<UIView>()).OfType<UIView>();

        public void AddTexts()
        {
            var message = "Pour the gems until each tube holds a single colour.";
            Add<ImageView>(ParamViewImageView.Default with { Image = Sprite.Load("puppet/wave") }, new(80), -125, 362);
            Add<TextView>(ParamViewText.Title with { TextLocId = "Well done!" }, new(230, 50), 30, 362);
            Add<TextView>(ParamViewText.Default with { TextLocId = message }, new(330, 56), 0, 296);
            Add<TextButtonView>(ParamViewTextButton.Default with { TextLocId = "No thanks" }, new(200, 36), 0, -122);
            // The tabs bypass the local Add, so the scale has to be applied here by hand.
            _stage.AddTabs(new Vector2(340, 46) * scale, new(0, -172 * scale), "Gems", "Themes").SelectButton(0, false);
        }

        public void AddStars()
        {
            // With targets at 3 and 6 out of 16, two moves leave three stars lit and twelve leave
            // two, so both looks are in the picture.
            foreach (var (x, moves) in new[] { (-90, 2), (90, 12) })
            {
                var gauge = Add<DescendingStarGaugeT>(ParamViewDescendingStarGaugeT.Default, new(164, 16), x, 240);
                gauge.Initialize(0, 3, 6, 16);
                gauge.SetMove(moves, animated: false);
            }

            // The stars stand at x -84, 0 and 84; the first two are switched on and the last is
            // off.
            for (var i = -1; i <= 1; i++)
                Add<StarGaugeStar>(ParamViewStarGaugeStar.Default, new(76), i * 84, 156).Star.SetVisibility(i < 1);
        }

        public void AddIconButtons()
        {
            var toggle = ParamViewIconToggleButton.Default with { IconDown = Icon("close") };
            Add<IconButton>(ParamViewIconButton.Default with { Icon = Icon("settings") }, new(48), -150, 74);
            Add<IconButton>(ParamViewIconButton.Default with { Icon = Icon("restart") }, new(48), -92, 74)
                .SetInteractable(false, animated: false, 0);
            Add<IconToggleButton>(toggle, new(48), -34, 74).SetState(isDown: true, animated: false);
            // The counts cover one digit, two digits and zero. At zero, without the free display,
            // the second bullet shows as well.
            foreach (var (x, icon, count) in new[] { (24, "hint", 3), (84, "undo", 24), (144, "undo", 0) })
            {
                var look = ParamViewBoosterButton.Default with { Icon = Icon(icon) };
                var booster = Add<BoosterButton>(look, new(48), x, 74);
                booster.SetRefillCount(5);
                booster.SetBoosterCount(count, setFreeDisplay: false);
            }
        }

        public void AddPills()
        {
            var main = ParamViewKorvaButtonBullet.Default with { ButtonText = "Continue", EnableBullet = true };
            var shop = ParamViewKorvaButtonT.Default with { ButtonText = "Shop", Icon = Icon("coin") };
            Add<KorvaButtonBullet>(main, new(240, 56), 0, 0);
            Add<KorvaButtonT>(shop with { IconOption = IconOption.Left }, new(240, 56), 0, -70);
        }

        public void AddGauges()
        {
            // Gauges take no parameter view, so they come from UIFactory and go through Place. One
            // is half full with its symbol and icon; the other is full, with a text in place of
            // its numbers.
            var level = Place(UIFactory.Create<KorvaGauge>(null), new(300, 40), -232);
            (level.MaxValue, level.Value, level.SymbolValue) = (10, 5, 7);
            level.DisplaySymbol = level.DisplayIcon = true;
            var done = Place(UIFactory.Create<KorvaGauge>(null), new(300, 40), -284);
            (done.MaxValue, done.Value, done.OverrideText, done.DisplaySymbolIcon) = (4, 4, "Complete", true);
        }

        public void AddTags()
        {
            string[] names = ["Ruby", "Sapphire", "Opal", "Emerald", "Amethyst"];
            var row = UIFactory.Create<HorizontalTagSelectorCollectionView>(null);
            // The data is set before Place lays the row out. Only the tag at index 2 shows its
            // icon, and a tag is selected afterwards, once the cells have been laid out.
            row.SetData([.. names.Select((name, index) => new HorizontalTagSelectorCellData
            {
                CellIndex = index,
                Text = name,
                State = HorizontalTagSelectorState.Default,
                Icon = Icon("plus"),
                IconOption = index == 2 ? IconOption.Left : IconOption.None,
            })]);
            Place(row, new(390, 50), -346).SelectTag(1);
        }

        private static Sprite Icon(string name) => Sprite.Load($"icons/{name}");

        /// <summary>
        /// Callers give unscaled numbers measured from the screen's centre, with y pointing up.
        /// Size and position must be scaled together, or the controls would overlap or drift apart
        /// on the tablet.
        /// </summary>
        private T Add<T>(ParamView parameters, Vector2 size, float x, float y) where T : UIView, ITemplated<T> =>
            _stage.Add<T>(parameters, size * scale, new Vector2(x, y) * scale);

        private T Place<T>(T view, Vector2 size, float y) where T : UIView =>
            _stage.Place(view, size * scale, new Vector2(0, y * scale));
    }
}
