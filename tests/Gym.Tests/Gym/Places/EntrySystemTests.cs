/*
 * Checks how arrivals are shared among the desks of a gym and turned away when the queues are
 * full. A customer can be placed at once through TryAddCustomerToEntryQueue, or put on the waiting
 * list, which is worked off on the next Tick. Filler customers are added straight to a desk's
 * queue to set its length before the arrival under test.
 */
using Gym.Tests.Gym.Places.Support;
using Tarvolin.Gym.Places.Entry;

namespace Gym.Tests.Gym.Places;

public sealed class EntrySystemTests
{
    private static PlacesRig TwoDesks() => new(new Dictionary<string, int> { ["ENTRY2"] = 1 });

    [Theory]
    [InlineData(2, 2, "ENTRY1")]
    [InlineData(3, 2, "ENTRY2")]
    [InlineData(1, 3, "ENTRY1")]
    public void An_arrival_joins_the_desk_with_the_fewest_queued_and_a_tie_goes_to_the_earlier_desk(int first, int second, string chosen)
    {
        var rig = TwoDesks();
        var desks = rig.EntrySystem.GetEntries(rig.Gym.id);
        // Fillers are numbered from 1000 so that they do not clash with the arrival, whose id is
        // 1.
        var filler = 1000;
        foreach (var (desk, count) in new[] { (desks[0], first), (desks[1], second) })
        {
            for (var i = 0; i < count; i++)
            {
                var customer = rig.People.Add(filler++);
                desk.AddCustomerToQueue(customer.EntryQueueListener, customer);
            }
        }
        rig.People.Add(1);

        Assert.True(rig.EntrySystem.TryAddCustomerToEntryQueue(1, rig.Gym.id));

        // Finds the desk whose queue grew by one. With 3 and 2 queued, ENTRY2 goes to 3, which is
        // 2 + 1, while ENTRY1 stays at 3 and would need 4 to match.
        var queuedAt = desks.Single(desk => desk.GetQueueCount() == (desk.Id == "ENTRY1" ? first : second) + 1);
        Assert.Equal(chosen, queuedAt.Id);
    }

    [Fact]
    public void With_every_queue_full_a_new_arrival_is_sent_home_angry_on_the_next_tick_and_three_arrivals_with_room_for_two_lose_the_third()
    {
        var rig = new PlacesRig();
        var desk = rig.Place<EntryController>("ENTRY1");
        var capacity = desk.Model.MaxQueue;
        // Leaves exactly two places free for the three arrivals.
        for (var i = 0; i < capacity - 2; i++)
        {
            var customer = rig.People.Add(1000 + i);
            desk.AddCustomerToQueue(customer.EntryQueueListener, customer);
        }
        rig.People.Add(1);
        rig.People.Add(2);
        rig.People.Add(3);
        rig.EntrySystem.AddCustomerToWaitingList(1, rig.Gym.id);
        rig.EntrySystem.AddCustomerToWaitingList(2, rig.Gym.id);
        rig.EntrySystem.AddCustomerToWaitingList(3, rig.Gym.id);
        // Joining the waiting list decides nothing yet; nobody is sent home before the tick.
        Assert.Empty(rig.People.SentHomeFromEntry);

        rig.EntrySystem.Tick(0.016f);

        Assert.Equal(new[] { 3 }, rig.People.SentHomeFromEntry);
        Assert.True(rig.People.Left.Single().Angry);
        // Customers 1 and 2 took the last places in the order they were listed, so the queue is
        // exactly full.
        Assert.Equal(capacity, desk.GetQueueCount());
    }

    [Fact]
    public void An_unbuilt_desk_counts_among_the_desks_but_not_among_the_active_ones_and_a_gym_without_desks_has_no_figures()
    {
        var rig = new PlacesRig();

        Assert.Equal(3, rig.EntrySystem.GetCurrentMaxEntries(rig.Gym.id));
        Assert.Equal(1, rig.EntrySystem.GetActiveEntryCount(rig.Gym.id));
        Assert.Equal(rig.Place<EntryController>("ENTRY1").GetClientsPerMin(), rig.EntrySystem.GetEntryClientsPerMin(rig.Gym.id), 5);
        // A gym with no desks gives zeros and a refusal, not an exception.
        Assert.Equal(0d, rig.EntrySystem.GetRevenuePerMin("SEASON"));
        Assert.Equal(0, rig.EntrySystem.GetCurrentEntryQueueCount("SEASON"));
        Assert.False(rig.EntrySystem.TryAddCustomerToEntryQueue(1, "SEASON"));
    }
}
