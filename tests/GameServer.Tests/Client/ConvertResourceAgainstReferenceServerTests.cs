/*
 * Converts gems into wood through the client's controller and checks that the client's amounts and
 * the server's stored row end up telling the same story. The constructor subscribes to sync errors
 * and successful calls before it registers, so both lists cover the session from its start. Each
 * test then rewrites the user's stored resources without telling the client, converts, and pumps
 * the client until the server's outcome arrives as an event. Server state is read from the
 * database, client state from the shared user model.
 */
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Messaging;
using Tarvolin.Engines.Buildings;
using Tarvolin.Server;

namespace GameServer.Tests.Client;

/// <summary>The user's premium conversion from the real client to the real reference server over loopback.</summary>
public sealed class ConvertResourceAgainstReferenceServerTests : IDisposable
{
    private readonly RegisteredClient _session = new("gym-convert-");
    private readonly List<SyncErrorEvent> _syncErrors = new();
    private readonly List<OnCallBaseOk> _succeeded = new();

    public ConvertResourceAgainstReferenceServerTests()
    {
        var bus = _session.Client.Get<IMessageBusGlobalSubscriber>();
        bus.Subscribe<SyncErrorEvent>(_syncErrors.Add);
        bus.Subscribe<OnCallBaseOk>(_succeeded.Add);
        _session.Register();
    }

    public void Dispose() => _session.Dispose();

    private UserModel User => _session.Client.Get<UserModel>();
    private UserController Controller => _session.Client.Get<UserController>();

    /// <summary>
    /// Reads the database row anew on each call, so it has to be called after the wait for the
    /// server's answer.
    /// </summary>
    private JObject Stored() => JObject.Parse(_session.Server.Database!.FindUser(User.id_user)!.ResourcesJson);

    [Fact]
    public void A_conversion_is_stored_by_the_server_and_its_reply_fills_the_shared_user_model()
    {
        Assert.IsType<BuildingsPremiumPricing>(_session.Client.Get<IPremiumResourcePricing>());
        Assert.Equal(50, User.GetResource("gems")!.Value);
        // The server holds more than the client has seen, so the reply's amounts are told apart from the local ones.
        _session.Server.Database!.SetResources(User.id_user, """{"gems":80,"wood":0,"money":100}""");

        Assert.True(Controller.ConvertResourcesFromPremium("gems", "wood", 100));
        // The client has already charged its own amounts before any reply: 100 wood cost 5 gems,
        // so 50 becomes 45 here while the server goes from 80 to 75.
        Assert.Equal(45, User.GetResource("gems")!.Value);
        Assert.Equal(100, User.GetResource("wood")!.Value);
        // The list takes successful calls of whatever kind, so the wait looks for the conversion
        // by its call type.
        Assert.True(_session.Client.RunUntil(() => _succeeded.Any(e => e.CallObject is CallUserConvertResource)));

        Assert.Equal(75, (int)Stored()["gems"]!);
        Assert.Equal(100, (int)Stored()["wood"]!);
        // 75 in place of the local 45 shows that the reply overwrote the client's own result.
        Assert.Equal(75, User.GetResource("gems")!.Value);
        Assert.Equal(100, User.GetResource("wood")!.Value);
        Assert.Equal(100, User.GetResource("money")!.Value);
        Assert.Empty(_syncErrors);
    }

    [Fact]
    public void A_user_the_server_finds_too_poor_is_refused_and_the_client_meets_a_sync_error()
    {
        _session.Server.Database!.SetResources(User.id_user, """{"gems":3,"wood":0}""");

        // The client still believes in its starting 50 gems and accepts, but the server holds 3
        // against a price of 5.
        Assert.True(Controller.ConvertResourcesFromPremium("gems", "wood", 100));
        Assert.True(_session.Client.RunUntil(() => _syncErrors.Count > 0));

        Assert.Equal(new SyncErrorEvent(0), Assert.Single(_syncErrors));
        // Compared as JSON trees, so key order and spacing do not matter.
        Assert.Equal(JObject.Parse("""{"gems":3,"wood":0}"""), Stored(), JToken.EqualityComparer);
    }
}
