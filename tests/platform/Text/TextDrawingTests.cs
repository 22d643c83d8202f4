using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;

namespace Korva.Platform.Tests.Text;

public class TextDrawingTests
{
    private static readonly TextMaterial Outlined = new("Outlined")
    {
        OutlineWidth = 0.08f,
        OutlineColor = Color.Hex(0xC2185B),
        ShadowOffset = new Vector2(0, -0.08f),
        ShadowBlur = 0.04f,
        ShadowColor = Color.Black,
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_page_of_samples_is_drawn(int density)
    {
        using var host = new TestHost();
        var canvas = MakeCanvas();
        FontLibrary.Register(Outlined);
        FontLibrary.Fallbacks = [.. SystemFonts.ListFiles().Where(path => path.Contains("SansCJK-Bold")).Select(Font.FromFile)];
        Label[] samples =
        [
            new() { Text = "Level 128", Font = Font.Black, FontSize = 48, Material = Outlined },
            new() { Text = "+250 <sprite=0>  <size=50%>Buy for <sprite=0>900</size>", FontSize = 36 },
            new() { Text = "Tap a <b>tube</b> to lift its <color=#FFD45E>gems</color>, then <u>tap another</u> to pour them. Größe, déjà, ¿qué?", Font = Font.Regular, FontSize = 17, WordWrap = true },
            new() { Text = "同じ色の宝石を「チューブ」に集めましょう。ヒントは3回まで使えます！", WordWrap = true },
            new() { Text = "A line that is far too long for the room that it has", Overflow = TextOverflow.Ellipsis },
            new() { Text = "Small print, <font=\"Nunito-Black\" material=\"Outlined\">styled</font> in part", FontSize = 12, HorizontalAlignment = HorizontalAlignment.Left },
            new() { Text = "<sprite=0>", FontSize = 90 },
        ];
        for (var i = 0; i < samples.Length; i++)
            SceneObject.CreateRect("sample", canvas).Add(samples[i]).RectTransform.Pin(Anchor.Center, new(340, 100), new(0, 330 - i * 100));

        host.Frame();
        host.Screenshot($"text-samples-{density}x", density);

        Assert.Empty(host.Problems);
    }

    private static Transform MakeCanvas()
    {
        var canvas = SceneObject.CreateRect("canvas").Add<Canvas>();
        canvas.Object.Add(new Image { Color = Color.Hex(0x1A2463) }).RectTransform.Resize(new Vector2(390, 844));
        return canvas.Transform;
    }
}
