/*
 * Two ways of keeping an edited box visible are tested by reading how far the page has moved.
 * KeyboardScroller follows the height of the soft keyboard reported by the device, whereas
 * KeyboardScrolling lifts the box to the middle of the screen without one. In both, ending the
 * edit lets the page sink back to 0.
 */
using Korva.Components;
using Korva.Engine.Input;

namespace Korva.Framework.Tests.Components.Forms;

public sealed class KeyboardScrollerTests
{
    [Fact]
    public void The_edited_box_rises_above_the_soft_keyboard_and_sinks_when_the_edit_ends()
    {
        using var host = new TestHost(configure: options =>
            options with { Services = options.Services with { TextEntry = new SoftKeyboard() } });
        var page = new FormPage();
        var high = page.Add("high", FormField.TextField("High"));
        var low = page.Add("low", FormField.TextField("Low"), gap: 550);
        var scroller = page.Content.Object.Add<KeyboardScroller>();
        scroller.AddInputField(high);
        scroller.AddInputField(low, topMargin: 10);

        host.Click(low.Input);
        host.Advance(0.5f);
        // Focus alone moves nothing; the page waits until the keyboard has a height.
        Assert.Equal(0, page.Content.LocalPosition.Y);

        host.Device.KeyboardHeight = 300;
        host.Advance(0.1f);
        // The keyboard grows while the page is already rising, and the box must end above the
        // final height.
        host.Device.KeyboardHeight = 340;
        host.Advance(0.3f);
        // The screen's lower edge is at -422, so a keyboard of 340 and a margin of 10 put the box
        // at -72.
        Assert.Equal(-422 + 340 + 10, low.RectTransform.WorldRect.Bottom, 0.01);

        host.PressKey(Key.Enter);
        host.Advance(0.3f);
        Assert.Equal(0, page.Content.LocalPosition.Y);

        host.Click(high.Input);
        host.Advance(0.3f);
        // The upper box is clear of the keyboard already, so the page stays where it is.
        Assert.Equal(0, page.Content.LocalPosition.Y);
    }

    [Fact]
    public void The_simple_scroller_lifts_a_box_out_of_the_lower_half()
    {
        using var host = new TestHost();
        var page = new FormPage();
        var low = page.Add("low", FormField.TextField("Low"), gap: 550);
        page.Content.Object.Add<KeyboardScrolling>().AddInputField(low);

        host.Click(low.Input);
        host.Advance(0.3f);
        Assert.Equal(0, low.RectTransform.WorldRect.Bottom, 0.01);

        host.PressKey(Key.Escape);
        host.Advance(0.3f);
        Assert.Equal(0, page.Content.LocalPosition.Y);
    }

    /// <summary>
    /// It only claims that a soft keyboard exists; the tests set the height on the host's device.
    /// </summary>
    private sealed class SoftKeyboard : ITextEntry
    {
        public string Clipboard { get; set; } = "";

        public bool HasSoftKeyboard => true;

        public void Start(TextEntryRequest request) { }

        public void Stop() { }
    }
}
