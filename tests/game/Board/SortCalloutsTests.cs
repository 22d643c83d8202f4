using Korva.Components;
using Korva.Engine.Device;
using Korva.Engine.Rendering;

namespace Korva.Lumiva.Tests.Board;

public sealed class SortCalloutsTests
{
    [Theory]
    [InlineData(DeviceKind.Phone)]
    [InlineData(DeviceKind.Tablet)]
    public void A_gems_name_sways_gently_on_its_string_and_stays_on_screen(DeviceKind device)
    {
        using var host = new TestHost(device);
        SortCallouts.Install();
        new SceneObject("Velvet").Add(new SpriteRenderer
        {
            Sprite = Sprite.Load("brand/background"),
            DrawMode = SpriteDrawMode.Sliced,
            Size = Screen.Current.Size,
        });
        Callout[] callouts =
        [
            Name("Ruby", 0xB3123C, new(-100, 0)),
            Name("Emerald", 0x08784A, new(40, 0)),
            Name("Aquamarine", 0x0A6E8C, new(Screen.Current.Width / 2 - 40, 90)),
        ];

        host.Advance(0.45f);
        host.Screenshot($"callout-sway-{device}", density: 2);
        var angles = new List<float>();
        for (var frame = 0; frame < 72; frame++)
        {
            host.Frame();
            angles.Add(callouts[0].Transform.Rotation);
        }

        Assert.InRange(angles.Max(), 5, 30);
        Assert.InRange(angles.Min(), -30, -3);
        Assert.All(callouts, callout => Assert.NotNull(callout.LinkedBody));
        Assert.True(callouts[2].TitleBackground.RectTransform.WorldRect.Right < Screen.Current.Width / 2);
        Assert.Empty(host.Problems);
    }

    private static Callout Name(string gem, uint color, Vector2 place)
    {
        var callout = Callout.CreateAnchoredCallout(null, place);
        (callout.Text, callout.FontRatio, callout.Color) = (gem, 3, Color.Hex(color));
        var style = FontManager.StyleAssetFor(FontStyle.Colored);
        callout.SetFontMaterials(style.LanguageFontAsset, style.LanguageMaterial);
        callout.SetDepth("SL5", 900);
        callout.OnDisplay += () => callout.ApplyTorque(180);
        return callout;
    }
}
