/*
 * Runs the profile calls of a registered client (nick, avatar, warehouse fill, conversion,
 * attribution) and compares the user model with what the server stored. Every call gets the same
 * pair of callbacks, which append to one list of outcomes, and Await pumps the client until that
 * list is long enough. Tests send one call at a time and wait before the next, so the list's order
 * is the order of the calls.
 */
using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;
using Tarvolin.Server;
using Tarvolin.Services.Analytics.Attribution;

namespace GameServer.Tests.Client;

/// <summary>The user's profile operations from the real client to the real reference server over loopback.</summary>
public sealed class ProfileAgainstReferenceServerTests : IDisposable
{
    /// <summary>
    /// The server runs on a bundle whose wood warehouse is set up with 500, the amount that a fill
    /// is expected to reach.
    /// </summary>
    private readonly RegisteredClient _session = new("gym-profile-", options => BundleWithWarehouses.Use(options, ("wood", 500)));
    private readonly List<string> _outcomes = new();

    public ProfileAgainstReferenceServerTests()
    {
        _session.Register();
    }

    public void Dispose() => _session.Dispose();

    private UserModel User => _session.Client.Get<UserModel>();
    private CallUserController Profile => _session.Client.Get<CallUserController>();
    private Action Ok => () => _outcomes.Add("ok");
    private Action<int> Fail => code => _outcomes.Add("fail " + code);

    /// <summary>
    /// Takes the total number of outcomes since the test began, not the number of new ones, so a
    /// second call is awaited with 2.
    /// </summary>
    private void Await(int outcomes) => Assert.True(_session.Client.RunUntil(() => _outcomes.Count >= outcomes));

    [Fact]
    public void A_new_nick_is_stored_and_filled_into_the_user_model_and_one_taken_by_another_user_is_refused()
    {
        // The other user is created directly in the database and needs no client; its nick must be
        // in place before the client asks for it.
        string other = _session.Server.Database!.CreateUser("other-secret", "", "", "{}", 0).IdUser;
        Assert.True(_session.Server.Database.TrySetNick(other, "Taken"));

        Profile.ChangeNick("Coach Ana", Ok, Fail);
        Await(1);
        // Differs from the stored nick only in its case, so the refusal shows that nicks are
        // compared without regard to case.
        Profile.ChangeNick("TAKEN", Ok, Fail);
        Await(2);

        Assert.Equal(["ok", "fail " + ServerErrorCodes.USED_OR_INVALID_NICK], _outcomes);
        Assert.Equal("Coach Ana", User.nick.Value);
        Assert.Equal("Coach Ana", _session.Server.Database.FindUser(User.id_user)!.Nick);
    }

    [Fact]
    public void A_warehouse_fill_is_priced_and_stored_by_the_server_and_its_reply_fills_the_amounts()
    {
        Profile.FillWarehouse("wood", Ok, Fail);
        Await(1);
        // The warehouse is full after the first fill, so this one is refused, and the gems checked
        // below must show a single charge.
        Profile.FillWarehouse("wood", Ok, Fail);
        Await(2);

        Assert.Equal(["ok", "fail " + ServerErrorCodes.USER_FILL_ALREADY_MAX], _outcomes);
        Assert.Equal(500, User.GetResource("wood")!.Value);
        Assert.Equal(45, User.GetResource("gems")!.Value);
        Assert.Equal(45, (int)JObject.Parse(_session.Server.Database!.FindUser(User.id_user)!.ResourcesJson)["gems"]!);
    }

    [Fact]
    public void A_server_side_conversion_changes_the_amounts_only_through_the_reply()
    {
        Profile.ConvertResource("wood", 100, Ok, Fail);
        // Checked before the client is pumped: this call leaves the local amounts alone, unlike
        // the user controller's conversion, which changes them at once.
        Assert.Equal(0, User.GetResource("wood")!.Value);
        Await(1);

        Assert.Equal(["ok"], _outcomes);
        Assert.Equal(100, User.GetResource("wood")!.Value);
        Assert.Equal(45, User.GetResource("gems")!.Value);
    }

    [Fact]
    public void Avatar_and_attribution_are_kept_by_the_server_and_the_attribution_services_id_comes_back_in_the_player()
    {
        var attribution = _session.Client.Get<AppsFlyerAnalyticsProvider>();
        // Initialised before the id is read, as the same id has to be compared with the one the
        // server returns.
        attribution.Initialize();
        string attributionId = attribution.GetAppsFlyerId();
        Assert.NotEmpty(attributionId);

        Profile.ChangeAvatar("avatar_05", Ok, Fail);
        Await(1);
        Profile.ResolveAttribution(Ok, Fail);
        Await(2);

        Assert.Equal(["ok", "ok"], _outcomes);
        Assert.Equal("avatar_05", _session.Server.Database!.GetState(User.id_user, ProfileCommands.AVATAR_STATE));
        // This property is filled from the server's player data, so equality proves the full way
        // there and back.
        Assert.Equal(attributionId, User.ServerAppsflyerId);
    }
}
