/*
 * Checks the gauge's counter text, its feedback while counting, and its taps. Each test starts
 * from AddGauge, which places a gauge at 2 of 5 in the middle of the screen, so a click at the
 * origin hits it. FilledCounter and Counter show the same text and have to stay aligned.
 */
using Korva.Components;
using Korva.Engine.Tweening;
using Korva.UI;

namespace Korva.Framework.Tests.Components.Controls;

public sealed class KorvaGaugeTests
{
    [Fact]
    public void An_animated_value_counts_through_each_number_with_a_pulse()
    {
        using var host = new TestHost();
        var gauge = AddGauge();
        var texts = new List<string>();
        // The text is sampled on each update of the tween, and Distinct later drops the repeats.
        // Going from 2 to 5 changes the number three times, hence three pulses.
        gauge.DOValue(5, 1, counterBumpOnChange: true).OnUpdate(() => texts.Add(gauge.FilledCounter.Text));
        host.Advance(1.5f);

        Assert.Equal(["2 / 5", "3 / 5", "4 / 5", "5 / 5"], texts.Distinct());
        Assert.Equal(3, host.Device.Pulses.Count);
        Assert.True(gauge.IsFull);
        Assert.Equal(Vector2.One, gauge.Counter.Transform.LocalScale);
    }

    [Fact]
    public void An_override_text_hides_the_numbers_and_both_counters_stay_in_one_place()
    {
        using var host = new TestHost();
        // The value changes while the override hides it; clearing the override must then show 4 /
        // 5 and not the earlier number.
        var gauge = AddGauge();
        (gauge.OverrideText, gauge.DisplaySymbolIcon, gauge.CenterText, gauge.Value) = ("Soon", true, true, 4);
        host.Frame();

        Assert.Equal(("Soon", true), (gauge.Counter.Text, gauge.DisplaySymbol));
        Assert.Equal(0, gauge.Counter.Transform.Position.X, 0.01f);
        Assert.Equal(0, gauge.FilledCounter.Transform.Position.X, 0.01f);
        gauge.OverrideText = null;
        Assert.Equal("4 / 5", gauge.Counter.Text);
    }

    [Fact]
    public void A_tap_counts_only_while_the_gauge_is_interactable()
    {
        using var host = new TestHost();
        var gauge = AddGauge();
        var taps = 0;
        gauge.OnClick = () => taps++;
        host.Click(Vector2.Zero);
        gauge.Interactable = false;
        host.Click(Vector2.Zero);

        Assert.Equal(1, taps);
    }

    private static KorvaGauge AddGauge()
    {
        var gauge = new ControlStage().Place(UIFactory.Create<KorvaGauge>(null), new(260, 40));
        (gauge.MaxValue, gauge.Value) = (5, 2);
        return gauge;
    }
}
