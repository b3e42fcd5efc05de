using Gym.Tests.Gym.Support;
using Gym.Tests.Server.Support;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.WelcomeBack;
using Tarvolin.Server;

namespace Gym.Tests.Gym.WelcomeBack;

// The welcome back over the real gym system's offline simulation, on the small gym computed by hand: 5 customers
// arrive a minute; the zone earns 4 and the desk 6 for each of them.
public sealed class OfflineEarningsPaidAtStartTests
{
    private const int SAVED_AT = 1_000_000;

    [Theory]
    // 119 s: floor(5/60 × 119) = 9 arrive; the zone serves 9 of its 19 (9 × 4), the desk 9 of its 11 (9 × 6).
    [InlineData(119, Tarvolin.Gym.WelcomeBack.WelcomeBack.eOutcome.SILENT, 90)]
    // 600 s: 50 arrive, 50 × 4 + 50 × 6, through the menu (whose stand-in collects at once).
    [InlineData(600, Tarvolin.Gym.WelcomeBack.WelcomeBack.eOutcome.MENU, 500)]
    public void The_gyms_offline_earnings_are_paid_at_start_silently_under_two_minutes_and_through_the_menu_from_two_minutes(
        int secondsAway, Tarvolin.Gym.WelcomeBack.WelcomeBack.eOutcome expectedOutcome, double expectedMoney)
    {
        var world = new SmallGym();
        world.General.timestamp = SAVED_AT;
        var clock = new ServerTimeController(new MessageBusController(new MessageBus()), new FakeDeviceClock())
        {
            ServerReferenceTime = SAVED_AT + secondsAway,
        };
        var welcomeBack = new Tarvolin.Gym.WelcomeBack.WelcomeBack(world.System, world.System, new CollectingWelcomeBackMenu(world.System),
            new global::Gym.Tests.Support.IdleTutorial(), world.Currency, world.Season, clock);
        var done = false;

        var outcome = welcomeBack.Run(() => { }, () => done = true);

        Assert.Equal((expectedOutcome, true), (outcome, done));
        Assert.Equal(expectedMoney, world.Currency.GetMoney("MAIN"), 6);
        Assert.Equal(0, world.Currency.GetMoneyPending("MAIN"));
        Assert.Equal(expectedMoney / 10, world.Gym.customersServed);
    }
}
