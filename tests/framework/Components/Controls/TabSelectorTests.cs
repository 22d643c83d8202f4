/*
 * Checks what a tab bar reports to its owner and how it fits its texts. The bars come from
 * ControlStage, which builds the buttons and records selections, whether they come from code or
 * from taps.
 */
using Korva.UI;

namespace Korva.Framework.Tests.Components.Controls;

public sealed class TabSelectorTests
{
    [Fact]
    public void The_owner_hears_which_tab_is_selected_and_whether_it_already_was()
    {
        using var host = new TestHost();
        var stage = new ControlStage();
        var bar = stage.AddTabs(new(340, 46), default, "Gems", "Themes");
        bar.SelectButton(0, animated: false);
        host.Click(bar.Buttons[1].Button);
        host.Click(bar.Buttons[1].Button);

        // An unknown id throws and adds nothing to the reports compared below.
        Assert.Throws<KeyNotFoundException>(() => bar.SelectButton("Hats", animated: false));
        Assert.Equal(["Gems", "Themes animated", "Themes again animated"], stage.Reports);
        Assert.Equal([false, true], bar.Buttons.Select(tab => tab.Oblong.Image.Enabled));
    }

    [Theory]
    [InlineData(380, 1, 1)]
    [InlineData(200, 0.1f, 0.9f)]
    [InlineData(40, 0, 0)]
    public void Texts_that_do_not_fit_are_narrowed_alike(float width, float least, float most)
    {
        using var host = new TestHost();
        var bar = new ControlStage().AddTabs(new(width, 50), default, "Gems", "Backgrounds");
        // The share is the width a text was given over the width it wants. Both tabs must get the
        // same share, from 1 when there is room down to 0 when there is none, so the longer text
        // is not squeezed more than the shorter.
        var shares = bar.Buttons.Select(tab => tab.Text.RectTransform.Width() / tab.GetPreferredTextWidth()).ToList();

        Assert.Equal(shares[0], shares[1], 0.001f);
        Assert.InRange(shares[0], least - 0.001f, most + 0.001f);
        Assert.Equal(bar.Buttons.Sum(tab => tab.RectTransform.Width()) + 10, bar.ContentContainer.Width(), 0.01f);
    }
}
