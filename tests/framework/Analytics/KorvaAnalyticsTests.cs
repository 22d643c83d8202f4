/*
 * Checks what reaches a registered analytics logger: which parameters of an event survive, and
 * what a global parameter provider adds. Each test starts a TestHost and then a RecordedEvents,
 * whose constructor registers it as the logger, so it has to exist before the first event is
 * logged.
 */
using Korva.Analytics;
using static Korva.Analytics.KorvaAnalytics;

namespace Korva.Framework.Tests.Analytics;

public sealed class KorvaAnalyticsTests
{
    [Fact]
    public void Null_parameters_are_reported_at_their_place_and_dropped()
    {
        using var host = new TestHost();
        var events = new RecordedEvents();

        LogEvent("e", Parameter("a", true), null, Parameter("b", 0.5), Parameter("c", null));

        Assert.Equal(["e a=1 b=0.5"], events);
        // c was passed at index 3 but is reported at 2, the place it holds once the null at index
        // 1 is out.
        Assert.Equal(
            [
                "Analytics event 'e' has a null parameter at index 1",
                "Analytics event 'e' has a null parameter at index 2 for parameter c",
                "Analytics event 'e' log : 'b' : '0.5' // 'a' : '1'",
            ],
            host.Log.Select(entry => entry.Message));
    }

    [Fact]
    public void A_provider_adds_its_current_value_to_every_event_until_it_is_removed()
    {
        using var host = new TestHost();
        var events = new RecordedEvents();
        var count = 0;
        AnalyticsParameterProvider provider = () => Parameter("n", ++count);

        AddGlobalParameterProvider(provider);
        KorvaAnalyticsEvents.LogMusicMuted();
        KorvaAnalyticsEvents.LogTutorialEnd(KorvaAnalyticsEvents.GameView.shop_collection);
        RemoveGlobalParameterProvider(provider);
        KorvaAnalyticsEvents.LogSfxMuted();

        // The provider runs once per event, so n goes from 1 to 2, and its parameter follows the
        // event's own.
        Assert.Equal(["music_muted n=1", "tutorial_end game_view=shop_collection n=2", "sfx_muted"], events);
    }
}
