/*
 * Tests the profile operations from the controller's method down to the request and back to the
 * callback. A test starts an operation, takes the pending request with NextRequest and answers it
 * with Reply, while Ok and Fail write what they hear into _outcomes. That shared list is what most
 * tests compare, so it shows the order and number of callbacks too. Two tests leave this path: one
 * makes the calls directly to compare their sessions, and one builds a controller whose factory is
 * empty.
 */
using Gym.Tests.Server.Support;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;
using Tarvolin.Server;
using Tarvolin.Core.Analytics;

namespace Gym.Tests.Server;

/// <summary>The profile operations of <see cref="CallUserController"/>: what each sends and which callback its reply reaches.</summary>
public sealed class CallUserControllerProfileTests : IDisposable
{
    /// <summary>
    /// Gives the attribution operation a fixed id to send, so its appsflyer_id parameter does not
    /// depend on a real service.
    /// </summary>
    private readonly ServerRig _rig = new(services => services.AddSingleton<IAnalyticsAppsFlyerInfo>(new FixedAttributionId("af-1")));
    private readonly List<string> _outcomes = new();

    public CallUserControllerProfileTests() => _rig.Settings.session = "S1";

    public void Dispose() => _rig.Dispose();

    private CallUserController Controller => _rig.Get<CallUserController>();

    private Action Ok => () => _outcomes.Add("ok");
    /// <summary>
    /// Keeps the code in the text, so an assertion sees which error arrived and not just that one
    /// did.
    /// </summary>
    private Action<int> Fail => code => _outcomes.Add("fail " + code);

    /// <summary>
    /// Returns the oldest pending request. An answered request has to leave the list before the
    /// next one can be taken.
    /// </summary>
    private FakeRequest NextRequest()
    {
        Assert.True(_rig.RunUntil(() => _rig.Network.Pending.Any()), "no request was sent");
        return _rig.Network.Pending.First();
    }

    /// <summary>
    /// Waits for one more outcome than before the answer, so it suits only operations started with
    /// callbacks that write to _outcomes. If none comes, it simply returns and the caller's
    /// comparison of the list fails.
    /// </summary>
    private void Reply(FakeRequest request, string reply)
    {
        int before = _outcomes.Count;
        request.Answer(reply);
        _rig.RunUntil(() => _outcomes.Count > before);
    }

    /// <summary>
    /// The parameters are listed in the order they are sent. The controller's fill sends no
    /// percentage and its attribution no resolve_test_ab, although both calls can carry them when
    /// set.
    /// </summary>
    public static TheoryData<string, string, string[]> Operations => new()
    {
        { "nick", "User/UpdateNick", ["session", "nick"] },
        { "avatar", "User/ChangeAvatar", ["session", "avatar"] },
        { "fill", "User/FillWarehouse", ["resource", "session"] },
        { "convert", "User/ConvertResource", ["resource", "amount", "session"] },
        { "attribution", "User/ResolveAttribution", ["session", "appsflyer_id"] },
    };

    /// <summary>
    /// Maps a row's name to a controller method, so the theories can share one body. An unknown
    /// name starts nothing, and NextRequest then fails with "no request was sent".
    /// </summary>
    private void Start(string operation)
    {
        switch (operation)
        {
            case "nick": Controller.ChangeNick("Ana", Ok, Fail); break;
            case "avatar": Controller.ChangeAvatar("avatar_02", Ok, Fail); break;
            case "fill": Controller.FillWarehouse("wood", Ok, Fail); break;
            case "convert": Controller.ConvertResource("wood", 40, Ok, Fail); break;
            case "attribution": Controller.ResolveAttribution(Ok, Fail); break;
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_posts_its_command_with_its_parameters_before_the_common_ones(string operation, string command, string[] parameters)
    {
        Start(operation);

        FakeRequest request = NextRequest();
        Assert.EndsWith("index.php/" + command, request.Url);
        // Here the whole list is compared in order, the operation's own parameters first and the
        // four common ones after them.
        Assert.Equal([.. parameters, "version", "protocol_version", "os", "time_zone_diff"], request.Parameters.Properties().Select(p => p.Name));
        Assert.Equal("S1", (string?)request.Parameters["session"]);
    }

    [Theory]
    [InlineData("nick")]
    [InlineData("avatar")]
    [InlineData("fill")]
    [InlineData("convert")]
    [InlineData("attribution")]
    public void A_refusal_reaches_the_fail_callback_with_the_error_code_and_a_success_the_ok_callback(string operation)
    {
        // The same operation runs twice on one rig, which also shows that a refusal does not stop
        // a later attempt. Two entries in all means that no reply reached both callbacks.
        Start(operation);
        Reply(NextRequest(), """{"result":2,"errorCode":904}""");
        Start(operation);
        Reply(NextRequest(), """{"result":1}""");

        Assert.Equal(["fail 904", "ok"], _outcomes);
    }

    [Fact]
    public void The_values_given_are_the_values_sent()
    {
        // Null callbacks are allowed, so there is no outcome to wait for and the requests
        // themselves are watched.
        Controller.ChangeNick("Ana", null, null);
        Assert.Equal("Ana", (string?)NextRequest().Parameters["nick"]);
        NextRequest().Answer("""{"result":1}""");
        Controller.ConvertResource("wood", 40, null, null);
        // Waits for this URL and not for just any request, because the answered nick request may
        // still be in the pending list.
        Assert.True(_rig.RunUntil(() => _rig.Network.Pending.Any(r => r.Url.EndsWith("ConvertResource"))));
        JObject convert = _rig.Network.Pending.Single().Parameters;
        // The type is checked first because the cast below would also accept the text "40".
        Assert.Equal(JTokenType.Integer, convert["amount"]!.Type);
        Assert.Equal(40, (int)convert["amount"]!);
        Assert.Equal("wood", (string?)convert["resource"]);
    }

    [Fact]
    public void A_nick_reply_fills_the_shared_user_model()
    {
        Controller.ChangeNick("Ana", Ok, Fail);
        Reply(NextRequest(), """{"result":1,"player":{"nick":"Ana","resources":{"gems":7}}}""");

        // The controller passes no model to the callback; the reply's player record is read into
        // the user model that the rig shares.
        Assert.Equal("Ana", _rig.User.nick.Value);
        Assert.Equal(7, _rig.User.GetResource("gems")!.Value);
    }

    [Fact]
    public void A_changed_avatar_is_told_to_analytics_before_the_ok_callback_and_a_refused_one_is_not()
    {
        // The callback counts the avatar events at the moment it runs. "ok after 1" means the
        // event was published before the callback, and that the refused attempt added none, which
        // would have made it 2.
        Controller.ChangeAvatar("avatar_02", () => _outcomes.Add("ok after " + AvatarEvents()), Fail);
        Reply(NextRequest(), """{"result":2,"errorCode":11}""");
        Controller.ChangeAvatar("avatar_02", () => _outcomes.Add("ok after " + AvatarEvents()), Fail);
        Reply(NextRequest(), """{"result":1}""");

        Assert.Equal(["fail 11", "ok after 1"], _outcomes);
    }

    private int AvatarEvents() => _rig.Analytics.Events.OfType<DesignEvent>().Count(e => e.Name == "PLAYER:AVATAR_CHANGE");

    [Fact]
    public void The_nick_call_keeps_the_session_of_its_making_and_the_fill_call_sends_the_session_of_its_sending()
    {
        var nick = _rig.Calls.Create<CallUpdateNick>()!;
        var fill = _rig.Calls.Create<CallUserFillWarehouse>()!;
        // Changed between making and sending, so the two moments can be told apart: nick must
        // still send "S1" and fill must send "S2".
        _rig.Settings.session = "S2";
        nick.Call(null, null);
        fill.Call(null, null);

        FakeRequest first = NextRequest();
        Assert.Equal("S1", (string?)first.Parameters["session"]);
        // The nick call was started first and its request is pending first. Once it is answered,
        // the fill request is the only one left, which Single relies on.
        first.Answer("""{"result":1}""");
        Assert.True(_rig.RunUntil(() => _rig.Network.Pending.Any()));
        Assert.Equal("S2", (string?)_rig.Network.Pending.Single().Parameters["session"]);
    }

    [Fact]
    public void An_operation_whose_call_is_not_registered_fails_at_once_without_a_request()
    {
        // An empty factory gives null for each call class, so the controller must report the
        // failure itself.
        var controller = new CallUserController(_rig.Bus, _rig.Analytics, new CallFactory(), new DeviceIdentity(), _rig.StaticData, _rig.User);
        controller.ChangeNick("Ana", Ok, Fail);
        controller.ResolveAttribution(Ok, Fail);

        // Checked before the rig runs, so the fail callbacks must have come within the method
        // calls themselves.
        Assert.Equal(["fail " + ErrorCodes.NotImplemented, "fail " + ErrorCodes.NotImplemented], _outcomes);
        // The condition is never met, so this uses up its limit of 5 and gives a request sent late
        // the chance to show.
        _rig.RunUntil(() => false, 5);
        Assert.Empty(_rig.Network.Requests);
    }

    private sealed class FixedAttributionId(string id) : IAnalyticsAppsFlyerInfo
    {
        public string GetAppsFlyerId() => id;
    }
}
