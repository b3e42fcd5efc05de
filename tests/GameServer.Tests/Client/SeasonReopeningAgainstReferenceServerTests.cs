using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Data;
using Tarvolin.Server;
using Tarvolin.Services.Purchases;
using Tarvolin.Template.Data;

namespace GameServer.Tests.Client;

/// <summary>
/// The season gym's reopening for gems, the authored exchange "SEASON_REOPEN" of the content's bundle, from the real
/// client against the real reference server over loopback: the server takes its price once and grants nothing (the
/// reopening is the game's), and refuses a user too poor.
/// </summary>
public sealed class SeasonReopeningAgainstReferenceServerTests : IDisposable
{
    private readonly RegisteredClient _session = new("gym-reopen-");
    private readonly InGameSystem _exchanges;

    public SeasonReopeningAgainstReferenceServerTests()
    {
        _session.Register();
        _exchanges = new InGameSystem(_session.Client.Get<Tarvolin.Server.CallFactory>(), new RecordingAnalytics());
    }

    public void Dispose() => _session.Dispose();

    private UserModel User => _session.Client.Get<UserModel>();
    private JObject Stored() => JObject.Parse(_session.Server.Database!.FindUser(User.id_user)!.ResourcesJson);

    [Fact]
    public void The_reopening_takes_its_gems_once_grants_nothing_and_is_refused_without_enough_gems()
    {
        var exchange = _session.Client.Get<CoreGameStaticModel>().GetInGame("SEASON_REOPEN")!;
        Assert.Equal("gems", exchange.resource);
        var price = exchange.amount;
        _session.Server.Database!.SetResources(User.id_user, "{\"gems\":" + (price + price / 2) + ",\"money\":0}");
        var results = new List<PURCHASE_RESULT>();

        _exchanges.Purchase(exchange, "SEASON_EVOLUTION", (PURCHASE_RESULT result) => results.Add(result));
        Assert.True(_session.Client.RunUntil(() => results.Count == 1));
        _exchanges.Purchase(exchange, "SEASON_EVOLUTION", (PURCHASE_RESULT result) => results.Add(result));
        Assert.True(_session.Client.RunUntil(() => results.Count == 2));

        Assert.Equal(new[] { PURCHASE_RESULT.SUCCESS, PURCHASE_RESULT.ERROR }, results);
        Assert.Equal(JObject.Parse("{\"gems\":" + price / 2 + ",\"money\":0}"), Stored(), JToken.EqualityComparer);
        Assert.Equal(price / 2, User.GetResource("gems")!.Value);
    }
}
