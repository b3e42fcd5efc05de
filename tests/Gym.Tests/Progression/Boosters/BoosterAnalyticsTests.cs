/*
 * Checks the design events that BoosterAnalytics sends for boosters: what they contain and that
 * sending one again costs no memory. The tests send through LastEventAnalytics, a provider that
 * only keeps the latest event, and inspect that event afterwards. The allocation test therefore
 * sends each combination twice, first to let it be built and then to measure.
 */
using Tarvolin.Core.Analytics;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Progression.Boosters;

namespace Gym.Tests.Progression.Boosters;

public sealed class BoosterAnalyticsTests
{
    private static readonly string[] NAMES = [BoosterAnalytics.SHOWN, BoosterAnalytics.DISMISSED, BoosterAnalytics.VIDEO_WATCHED];

    // Offers come and go every few minutes of play, so an event sent again must leave nothing to the collector; what
    // it says is the same each time: the name, "Boosters" and the kind's name, no parameters, no value.
    [Fact]
    public void Every_kind_sends_its_three_events_the_same_and_allocates_nothing_once_sent()
    {
        var analytics = new LastEventAnalytics();
        var kinds = Enum.GetValues<EBoosterType>();
        // The first round sends every kind, NONE included, under every name, so that whatever is
        // built once is built before the measuring starts.
        foreach (var kind in kinds)
            foreach (var name in NAMES) BoosterAnalytics.Send(analytics, name, kind);

        foreach (var kind in kinds)
            foreach (var name in NAMES)
            {
                // The counter belongs to the current thread, so tests running on other threads do
                // not disturb it. Nothing but Send stands between the two readings, and the
                // provider merely stores a reference.
                var before = GC.GetAllocatedBytesForCurrentThread();
                BoosterAnalytics.Send(analytics, name, kind);
                Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);

                var sent = Assert.IsType<DesignEvent>(analytics.Last);
                Assert.Equal(name, sent.Name);
                Assert.Equal(new[] { "Boosters", kind.ToString() }, sent.Categories);
                Assert.Empty(sent.Parameters);
                Assert.Null(sent.Value);
            }
    }

    [Fact]
    public void A_name_or_kind_outside_the_known_ones_is_still_sent()
    {
        var analytics = new LastEventAnalytics();
        // An enum value without a name turns into its number as text, hence the category "9". Such
        // an event must still go out instead of failing a lookup.
        BoosterAnalytics.Send(analytics, "Other", (EBoosterType)9);

        var sent = Assert.IsType<DesignEvent>(analytics.Last);
        Assert.Equal("Other", sent.Name);
        Assert.Equal(new[] { "Boosters", "9" }, sent.Categories);
    }

    private sealed class LastEventAnalytics : IAnalyticsProvider
    {
        public IAnalyticsEvent? Last { get; private set; }
        public void Initialize() { }
        public void SetUserId(string userId) { }
        public void SetCurrencyCode(string currencyCode) { }
        public void Resume() { }

        public bool SendEvent(IAnalyticsEvent analyticsEvent)
        {
            Last = analyticsEvent;
            return true;
        }
    }
}
