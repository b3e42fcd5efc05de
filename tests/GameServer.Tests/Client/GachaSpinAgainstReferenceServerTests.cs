using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;
using Tarvolin.Engines.Gacha;
using Tarvolin.Server;
using Tarvolin.Template;

namespace GameServer.Tests.Client;

/// <summary>
/// The gacha spin of the real client against the real server over loopback: the client refuses a
/// spin that is missing, inactive or out of its dates without asking, and the server draws and pays
/// the prize of one it accepts, charging its price.
/// </summary>
public sealed class GachaSpinAgainstReferenceServerTests : IDisposable
{
    private readonly BundleWithBuildings _bundle = new();
    private readonly RegisteredClient _session;
    private readonly string _idUser;

    public GachaSpinAgainstReferenceServerTests()
    {
        _session = new RegisteredClient("gym-spin-", _bundle.Use);
        _session.Register();
        _idUser = _session.Client.Get<UserModel>().id_user;
        _session.Server.Database!.SetResources(_idUser, """{"gems":5,"money":1000}""");
        _session.Register();
    }

    public void Dispose() => _session.Dispose();

    private GachaSpinSystem Spins => _session.Client.Get<GachaSpinSystem>();

    private (GachaPrizesModel[]? Prizes, int? Error) Launch(string spin)
    {
        GachaPrizesModel[]? prizes = null;
        int? error = null;
        Spins.LaunchSpin(spin, granted => prizes = granted, code => error = code);
        _session.Client.RunUntil(() => prizes is not null || error is not null, 400);
        return (prizes, error);
    }

    [Theory]
    [InlineData("missing", ErrorCodes.SpinNotFound)]
    [InlineData("off", ErrorCodes.SpinNotActive)]
    [InlineData("over", ErrorCodes.SpinInvalidDate)]
    public void A_spin_the_client_can_tell_is_refused_comes_back_with_its_code_at_once(string spin, int code)
    {
        int? error = null;
        Spins.LaunchSpin(spin, _ => Assert.Fail("no prize for " + spin), refused => error = refused);
        Assert.Equal(code, error);
        // Without an error callback a refusal ends silently.
        Spins.LaunchSpin(spin, null, null);
    }

    [Fact]
    public void The_server_draws_the_prize_of_an_accepted_spin_and_charges_its_price_once()
    {
        var (prizes, error) = Launch("daily");

        Assert.Null(error);
        var prize = Assert.Single(prizes!);
        Assert.Equal(("RESOURCES", "gems", 7), (prize.type, prize.json, prize.value));
        // 5 gems paid, 7 won; the client's amounts are the server's.
        Assert.Equal(7, (long)JObject.Parse(_session.Server.Database!.FindUser(_idUser)!.ResourcesJson)["gems"]!);
        Assert.Equal(7, _session.Client.Get<UserController>().GetResourceAmount("gems"));
    }

    [Fact]
    public void A_spin_the_user_cannot_pay_is_refused_before_it_is_sent()
    {
        _session.Server.Database!.SetResources(_idUser, """{"gems":4}""");
        _session.Register();
        Assert.Equal(((GachaPrizesModel[]?)null, (int?)ErrorCodes.SpinNotEnoughResources), Launch("daily"));
    }
}
