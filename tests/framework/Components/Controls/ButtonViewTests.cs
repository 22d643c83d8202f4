/*
 * Checks what the buttons and their badges report, how they are laid out, and the state they
 * settle in. Views are put on a ControlStage, which is also their event handler and records taps
 * in Reports. Animated changes are started and then cut short or run out by advancing the
 * TestHost, after which AssertSettled compares a badge's opacity and scale with their resting
 * values.
 */
using Korva.Components;
using Korva.UI;

namespace Korva.Framework.Tests.Components.Controls;

public sealed class ButtonViewTests
{
    [Fact]
    public void Each_button_reports_its_taps_unless_it_is_switched_off()
    {
        using var host = new TestHost();
        var stage = new ControlStage();
        var link = ParamViewTextButton.Default with { ButtonId = "link", TextLocId = "Later" };
        var pill = stage.Add<KorvaButtonT>(ParamViewKorvaButtonT.Default with { ButtonId = "pill" }, new(200, 56));
        var icon = stage.Add<IconButton>(ParamViewIconButton.Default with { ButtonId = "icon" }, new(48), new(0, 80));
        var toggle = stage.Add<IconToggleButton>(ParamViewIconToggleButton.Default, new(48), new(0, 160));
        // The toggle is listed twice so that the loop taps it twice, which gives down and then up
        // in the reports.
        UIView[] views = [pill, icon, toggle, toggle, stage.Add<TextButtonView>(link, new(200, 36), new(0, -80))];
        host.Frame();

        foreach (var view in views)
            host.Click(view.Transform.Position);
        // The taps that follow come before any time passes, so a button must refuse them from the
        // call itself and not only once its fade has ended.
        pill.SetInteractable(false, skipAnimations: false);
        icon.SetInteractable(false, animated: false, 0.3f);
        host.Click(pill.Transform.Position);
        host.Click(icon.Transform.Position);
        host.Advance(0.3f);

        Assert.Equal(["pill", "icon", "down", "up", "link"], stage.Reports);
        Assert.Equal((0.7f, 0.4f), (pill.CanvasGroup?.Alpha, icon.CanvasGroup?.Alpha));
    }

    /// <summary>
    /// The icon may be at most 100 by 50, and the left padding takes 20 from the width. A view 320
    /// wide leaves room for the full size; one 100 wide leaves 80, so the height shrinks to 40; one
    /// 10 wide leaves nothing, and the size stops at zero.
    /// </summary>
    [Theory]
    [InlineData(320, 100, 50)]
    [InlineData(100, 80, 40)]
    [InlineData(10, 0, 0)]
    public void An_icon_button_keeps_its_proportions_inside_its_padding(float viewWidth, float width, float height)
    {
        using var host = new TestHost();
        var parameters = ParamViewIconButton.Default with
        {
            MaxSize = new(100, 50),
            Padding = new(Top: 5, Left: 20),
            Alignment = LayoutGroupView.Alignment.TopLeft,
        };
        var area = new ControlStage().Add<IconButton>(parameters, new(viewWidth, 300)).GetFocusRect();

        // The view is centred on the origin and 300 high, so its top is at 150 and the padding of
        // 5 lowers the icon's top to 145. For a width of 100 the expected rectangle starts at x
        // -30 and y 105.
        Assert.Equal(new Rect(20 - viewWidth / 2, 145 - height, width, height), area);
    }

    [Fact]
    public void A_booster_ends_as_its_last_count_says_whatever_that_interrupted()
    {
        (int Count, bool Free)[] counts = [(0, false), (2, false), (0, true), (2, true)];
        // Four counts in three roles, each animated or not, give 128 cases. They share one
        // booster, so anything left over from one case can also spoil the next.
        var cases = from start in counts
                    from interrupted in counts
                    from last in counts
                    from animated in (bool[])[true, false]
                    select (start, interrupted, last, animated);
        using var host = new TestHost();
        var booster = new ControlStage().Add<BoosterButton>(ParamViewBoosterButton.Default, new(48));

        foreach (var (start, interrupted, last, animated) in cases)
        {
            booster.SetBoosterCount(start.Count, start.Free);
            booster.AnimateBoosterCount(interrupted.Count, interrupted.Free, 0.2f);
            // The interrupted animation is 0.08 seconds into its 0.2 when the last count arrives.
            // The later 0.3 seconds outlast either animation, so one that was not stopped would
            // have overwritten the result.
            host.Advance(0.08f);
            if (animated)
                booster.AnimateBoosterCount(last.Count, last.Free, 0.2f);
            else
                booster.SetBoosterCount(last.Count, last.Free);
            host.Advance(0.3f);

            AssertSettled(booster.TopBullet, visible: !last.Free);
            AssertSettled(booster.BottomBullet, visible: last is (0, false));
            // The top bullet's icon is checked only when the bullet is visible: it shows at a
            // count of 0 and gives way to the number otherwise.
            Assert.True(last.Free || booster.TopBullet.IconCanvasGroup.Alpha == (last.Count == 0 ? 1 : 0));
        }

        Assert.Empty(host.Problems);
    }

    [Fact]
    public void A_visible_badge_changes_its_value_in_the_middle_of_a_bump_and_a_hidden_one_at_once()
    {
        using var host = new TestHost();
        var bullet = Bullet.AddTo(SceneObject.CreateRect("Bullet"));
        bullet.Hide();
        // There is nothing to see changing on a hidden badge, so its text is set immediately, and
        // the same call brings the badge into view for the next step.
        bullet.DoValue(6, 0.3f);
        Assert.Equal("6", bullet.Label.Text);
        host.Advance(0.4f);

        bullet.DoValue(7, 0.3f);
        host.Advance(0.1f);
        Assert.Equal("6", bullet.Label.Text);
        host.Advance(0.3f);
        Assert.Equal("7", bullet.Label.Text);
        AssertSettled(bullet, visible: true);
    }

    [Fact]
    public void The_theme_colours_buttons_and_badges_but_not_a_view_without_an_id()
    {
        using var host = new TestHost();
        var teal = Color.Hex(0x008080);
        string[] ids = ["KorvaButtonBullet.buttonTop", "Bullet.icon"];
        CustomizeIdManager.AddBank(new() { ColorOverrides = [new(teal, ids)] });
        var stage = new ControlStage();
        var look = ParamViewKorvaButtonBullet.Default;
        // The bank has no entry for Next, so the colours come through the fallback ids. The empty
        // id on the other button turns the lookup off, and it keeps the colour from its
        // parameters.
        var themed = stage.Add<KorvaButtonBullet>(look with { CustomizeId = "Next" }, new(200, 56));
        var plain = stage.Add<KorvaButtonBullet>(look with { CustomizeId = "" }, new(200, 56));
        host.Frame();

        Assert.Equal((teal, teal), (themed.Button.TopColor, themed.BulletWithIcon.Icon.Color));
        Assert.Equal(look.ButtonTopColor, plain.Button.TopColor);
    }

    private static void AssertSettled(Bullet bullet, bool visible) =>
        Assert.Equal((visible ? 1 : 0, Vector2.One), (bullet.CanvasGroup.Alpha, bullet.Transform.LocalScale));
}
