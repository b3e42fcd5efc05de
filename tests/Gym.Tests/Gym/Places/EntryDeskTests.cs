/*
 * Checks a single entry desk: its queue, the check-in, the ticket price and what happens to
 * customers when it closes. A customer walks to the counter, is checked in for the production time
 * and pays only when that time is over, after which the desk waits for the next one. The tests
 * step the rig until the desk reaches a phase and then read the credits, the statistics and the
 * view. The price test needs no rig and works on a bare EntryModel.
 */
using Gym.Tests.Gym.Places.Support;
using Gym.Tests.Gym.Support;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Layout;

namespace Gym.Tests.Gym.Places;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which keeps their log
/// lines out of this class's capture.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class EntryDeskTests
{
    [Fact]
    public void A_desks_change_of_visual_is_logged_under_the_entry_tag()
    {
        var desk = new PlacesRig().Place<EntryController>("ENTRY1");
        desk.Model.productIndex += 1;
        // The capture opens after the rig is built, so that it holds the lines of the refresh and
        // not those of the set-up.
        using var capture = new LogCapture();

        Assert.True(desk.RefreshVisuals(true));

        DebugBuild.AssertLogged(capture.Messages(LogLevel.Info), line => line.StartsWith("#Entry# Changed visual from ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_desk_walks_the_head_of_its_queue_to_the_counter_checks_it_in_for_60_over_its_rate_then_credits_the_ticket()
    {
        var rig = new PlacesRig();
        var desk = rig.Place<EntryController>("ENTRY1");
        var customer = rig.Arrive(1);

        Assert.True(rig.RunUntil(() => desk.Phase == EntryModel.ePhase.PROCESSING));
        var started = rig.Time;
        Assert.Equal(new[] { "walk", "check in" }, customer.Told.Where(line => line is "walk" or "check in"));
        // Nothing is credited while the check-in is still under way.
        Assert.Empty(rig.Credits);

        Assert.True(rig.RunUntil(() => customer.Payments.Count == 1));
        Assert.Equal(desk.EntryModel.RealProductionTime, rig.Time - started, 1);
        Assert.Equal(desk.GetTicketCost(), rig.Credits.Single().Amount);
        Assert.Equal(EntryModel.ePhase.WAITING_CUSTOMERS_TO_QUEUE, desk.Phase);
        Assert.Equal(1, rig.Statistics["ATTENDEDCUSTOMERS_ENTRY1"]);
        var view = (LayoutEntryView)desk.View;
        Assert.Equal(1, view.DoorOpenings);
        Assert.Equal("01", view.IndexLabel);
        // The progress display was updated during the check-in and is hidden again once it is
        // over.
        Assert.True(view.Progress.Updates > 0 && !view.Progress.Shown);
    }

    [Fact]
    public void Starting_a_boost_pays_the_customer_being_checked_in_at_once_and_the_next_one_on_the_tick_after_it_arrives()
    {
        var rig = new PlacesRig();
        var desk = rig.Place<EntryController>("ENTRY1");
        var first = rig.Arrive(1);
        var second = rig.Arrive(2);
        Assert.True(rig.RunUntil(() => desk.Phase == EntryModel.ePhase.PROCESSING));

        desk.StartBoost(100f);

        // The first customer's payment comes from StartBoost itself, with no step in between.
        Assert.Single(first.Payments);
        Assert.True(rig.RunUntil(() => desk.Phase == EntryModel.ePhase.PROCESSING));
        // Under the boost a single tick ends the check-in of the second customer, whatever the
        // normal production time.
        rig.Step();
        Assert.Single(second.Payments);
    }

    [Fact]
    public void Disposing_a_desk_tells_every_queued_customer_the_queue_closed()
    {
        var rig = new PlacesRig();
        var desk = rig.Place<EntryController>("ENTRY1");
        var queued = Enumerable.Range(1, 3).Select(id => rig.Arrive(id)).ToList();
        rig.Step();

        desk.Dispose();

        Assert.All(queued, customer => Assert.Contains("entry queue closed", customer.Told));
        Assert.Equal(3, rig.People.Left.Count(left => left.Angry));
    }

    /// <summary>
    /// The list is 10, 20, 30 and the place in it is the number of areas built less one. Two areas
    /// give the second price, 20; five run past the end and give the last one, 30; none gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 30d)]
    [InlineData(2, 20d)]
    [InlineData(0, 0d)]
    public void The_ticket_is_the_price_list_entry_for_the_areas_built_times_the_bonification(int areasBuilt, double price)
    {
        var fixtures = new GeneratorFixtures();
        var record = GeneratorFixtures.Zone("ENTRY1");
        record.is_zone = false;
        record.is_checkout = true;
        record.spotPrice = new List<double> { 10, 20, 30 };
        fixtures.Gym.areasBuilt = areasBuilt;
        var desk = new EntryModel(record, fixtures.Gym, fixtures.Bonuses) { level = 1 };

        Assert.Equal(price * desk.GetBonification(false), desk.GetTicketCost(), 9);
    }
}
