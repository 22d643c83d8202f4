/*
 * Links inside a label are tested as buttons of their own within a larger button. The press picks
 * the link or the button, and the release decides between its click and its cancel action. A list
 * of events shows that exactly one of them was heard.
 */
using Korva.Components;
using Korva.Engine.Text;

namespace Korva.Framework.Tests.Components.Forms;

public sealed class HyperlinkButtonTests
{
    [Theory]
    [InlineData(0, 0, "terms", false)]
    [InlineData(0, 2, "terms cancelled", false)]
    [InlineData(2, 2, "policy", false)]
    [InlineData(1, 0, "button", true)]
    public void A_link_is_its_own_button(int pressedLine, int releasedLine, string heard, bool shrinks)
    {
        using var host = new TestHost();
        var events = new List<string>();
        var text = SceneObject.CreateRect("text", new FormPage().Content);
        text.Add(new Label { Text = "<link=\"A\">terms</link>\nand\n<link=\"B\">policy</link>" });
        var button = text.Add<HyperlinkButton>();
        button.OnClick += () => events.Add("button");
        button.OnClickCancel += () => events.Add("button cancelled");
        button.LinkActions =
        [
            new("A", () => events.Add("terms"), () => events.Add("terms cancelled")),
            new("B", () => events.Add("policy")),
        ];

        host.Press(MiddleOf(pressedLine));
        host.Advance(0.2f);
        Assert.Equal(shrinks, text.Transform.LocalScale != Vector2.One);
        host.Move(MiddleOf(releasedLine));
        host.Release();

        Assert.Equal([heard], events);

        static Vector2 MiddleOf(int line) => new(0, 27 - 27 * line);
    }
}
