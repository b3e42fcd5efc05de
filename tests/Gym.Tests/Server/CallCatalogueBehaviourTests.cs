/*
 * Checks behaviour of single calls that a list of posted parameters can't show, on a server rig
 * with the friends, sales and warehouse factories installed. Each test creates a call through the
 * rig's factory, starts it with Send, and answers the recorded request by hand so that the reply
 * handling runs. What is then looked at is the session sent, the order of bus event and callback,
 * or the state of the models. The last test sends nothing and only asks whether the factories
 * exist.
 */
using Gym.Tests.Server.Support;
using Tarvolin.Server;
using Tarvolin.Template;
using Tarvolin.Template.Warehouses;
using Friends = Tarvolin.Server.Friends;

namespace Gym.Tests.Server;

/// <summary>What the catalogue's calls do beyond posting: sessions taken at creation or at send, prizes, resets, unbound factories.</summary>
public sealed class CallCatalogueBehaviourTests : IDisposable
{
    private readonly ServerRig _rig = new(services =>
    {
        new DIFriendSystemInstaller().InstallBindings(services);
        new DISalesInstaller().InstallBindings(services);
        new DIWarehousesInstaller().InstallBindings(services);
    });

    /// <summary>
    /// Set before any test creates a call, so "OLD" is the session a call finds at creation.
    /// </summary>
    public CallCatalogueBehaviourTests() => _rig.Settings.session = "OLD";

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Starts the call and runs the rig until a request is pending. It returns the first pending
    /// one, so an earlier request must be answered before the next Send, or that older request
    /// comes back.
    /// </summary>
    private FakeRequest Send(CallBase call, Action<CallBase>? onOk = null)
    {
        call.Call(onOk, null);
        Assert.True(_rig.RunUntil(() => _rig.Network.Pending.Any()), "no request was sent");
        return _rig.Network.Pending.First();
    }

    /// <summary>
    /// The reply takes effect only as the rig runs, so the caller names the condition that shows it
    /// was handled.
    /// </summary>
    private void Answer(FakeRequest request, string reply, Func<bool> until)
    {
        request.Answer(reply);
        Assert.True(_rig.RunUntil(until));
    }

    [Fact]
    public void A_progress_call_sends_the_session_current_at_send_and_a_link_check_the_one_at_creation()
    {
        var progress = _rig.Calls.Create<CallProgressSet>()!;
        var check = _rig.Calls.Create<CallCheckLink>()!;
        // Both calls already exist here, so a call that reads the session late sends "NEW" and one
        // that took it at creation still sends "OLD".
        _rig.Settings.session = "NEW";

        Assert.Equal("NEW", (string?)Send(progress).Parameters["session"]);
        _rig.Network.Pending.First().Answer("""{"result":1}""");
        // Wait until the progress request has left the pending list; otherwise the Send below
        // could return it instead of the link check.
        _rig.RunUntil(() => !_rig.Network.Pending.Any());
        Assert.Equal("OLD", (string?)Send(check).Parameters["session"]);
    }

    [Fact]
    public void A_prize_granting_call_publishes_its_prizes_before_the_creator_hears_of_success()
    {
        // One list takes entries from both the bus and the callback, so comparing it checks their
        // order as well as their number.
        var order = new List<string>();
        _rig.Bus.Subscribe<EventGachaCallSuccessful>(e => order.Add("prizes " + e.prizes.Count));
        var request = Send(_rig.Calls.Create<CallFinishOpenFree>()!, _ => order.Add("ok"));

        Answer(request, """{"result":1,"prizes":[{"type":"resource","id":"gems","amount":5}]}""", () => order.Contains("ok"));
        Assert.Equal(["prizes 1", "ok"], order);
    }

    [Fact]
    public void An_incremental_sales_reply_with_none_left_empties_the_dynamic_data_and_the_warehouse()
    {
        // Both stores start with the same three ids, so the empty checks at the end can't pass on
        // stores that were never filled.
        var warehouse = _rig.Get<IncrementalSalesWarehouse>();
        foreach (string id in new[] { "a", "b", "c" })
        {
            _rig.DynamicData.SetIncrementalSale(id, new IncrementalSaleDynamicModel { id = id });
            warehouse.Register(id, new IncrementalSale());
        }
        bool done = false;
        var request = Send(_rig.Calls.Create<CallRefreshIncrementalSales>()!, _ => done = true);

        Answer(request, """{"result":1,"noIncrementalSales":true}""", () => done);
        Assert.Empty(_rig.DynamicData.IncrementalSales);
        Assert.Empty(warehouse);
    }

    [Fact]
    public void The_six_friends_calls_and_the_inventory_calls_have_a_factory()
    {
        Assert.All(new CallBase?[] { _rig.Calls.Create<Friends.CallInvite>(), _rig.Calls.Create<Friends.CallAccept>(), _rig.Calls.Create<Friends.CallCancel>(),
            _rig.Calls.Create<Friends.CallRemove>(), _rig.Calls.Create<Friends.CallRefresh>(), _rig.Calls.Create<Friends.CallSendGift>() }, Assert.NotNull);
        Assert.All(new CallBase?[] { _rig.Calls.Create<CallMove>(), _rig.Calls.Create<CallSwap>(), _rig.Calls.Create<CallRemove>(),
            _rig.Calls.Create<CallImproveItem>(), _rig.Calls.Create<CallCraftItem>() }, Assert.NotNull);
    }
}
