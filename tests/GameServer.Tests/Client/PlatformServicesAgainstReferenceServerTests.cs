/*
 * Exercises account linking, attribution, push token upload and the tracking request from a
 * registered client, and reads the effects from the server's database. The services are built by
 * hand inside the tests on the client's call factory, with small doubles at the bottom of the
 * class replacing the signed-in account, the install id and the timer. Calls finish only while the
 * client is pumped, so each test waits with RunUntil before it looks at the server. Delayed steps
 * run only when a test asks for them.
 */
using GameServer.Commands;
using GameServer.Tests.Support;
using Platform.Storage;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;
using Tarvolin.Services.Analytics.Attribution;
using Tarvolin.Services.Push;
using Tarvolin.Services.SignIn;
using Tarvolin.Services.Timing;

namespace GameServer.Tests.Client;

/// <summary>The platform services' own calls from the real client to the reference server over loopback.</summary>
public sealed class PlatformServicesAgainstReferenceServerTests : IDisposable
{
    /// <summary>
    /// Given to the server and, in the linking test, to the token issuer, so that the server can
    /// verify the token.
    /// </summary>
    private const string SIGN_IN_KEY = "loopback-platform-key";

    private readonly RegisteredClient _session = new("gym-platform-", options => options.SignInKey = SIGN_IN_KEY);

    public PlatformServicesAgainstReferenceServerTests() => _session.Register();

    public void Dispose() => _session.Dispose();

    private CallFactory Calls => _session.Client.Get<CallFactory>();
    private UserModel User => _session.Client.Get<UserModel>();

    [Fact]
    public void A_signed_in_account_without_a_link_is_linked_after_the_check_answers_1902_and_then_found_linked()
    {
        var signIn = new SignedIn(new SignInTokenIssuer(SIGN_IN_KEY).Issue("local-acc-9"));
        var linker = new AccountLinker(Calls, User, signIn);
        var results = new List<AccountLinker.Result>();

        // The account is unknown at first, so this one check also makes the link and reports
        // Linked. The second check finds that link and reports AlreadyLinked.
        linker.CheckLink(results.Add);
        Assert.True(_session.Client.RunUntil(() => results.Count == 1));
        linker.CheckLink(results.Add);
        Assert.True(_session.Client.RunUntil(() => results.Count == 2));

        Assert.Equal([AccountLinker.Result.Linked, AccountLinker.Result.AlreadyLinked], results);
        Assert.Equal(User.id_user, _session.Server.Database!.FindLinkedUser("local-acc-9"));
    }

    [Fact]
    public void A_token_signed_with_another_key_is_refused_and_nothing_is_linked()
    {
        // Names the same account as the linking test; only the key that signs the token differs,
        // so the refusal comes from the signature.
        var linker = new AccountLinker(Calls, User, new SignedIn(new SignInTokenIssuer("guess").Issue("local-acc-9")));
        AccountLinker.Result? result = null;

        linker.CheckLink(r => result = r);

        Assert.True(_session.Client.RunUntil(() => result.HasValue));
        Assert.Equal(AccountLinker.Result.CheckFailed, result);
        Assert.Null(_session.Server.Database!.FindLinkedUser("local-acc-9"));
    }

    [Fact]
    public void The_attribution_retries_send_the_install_id_and_stop_at_the_game_variables_budget()
    {
        var delayed = new StepDelayedCalls();
        var dynamicData = _session.Client.Get<Tarvolin.Template.Data.CoreGameDynamicModel>();
        // Placed in the dynamic data before the system is initialised. The variable's value is
        // held as text even though its type is long.
        dynamicData.GetGameVariables()[GymAppsFlyerAttributionSystem.TRY_TO_ATTRIBUTE_GAME_VARIABLE] =
            new GameVariableModel { Name = GymAppsFlyerAttributionSystem.TRY_TO_ATTRIBUTE_GAME_VARIABLE, Type = "long", Value = "60" };
        var attribution = new GymAppsFlyerAttributionSystem(User, dynamicData, Calls, new FixedId("0123abcd"), delayed);

        attribution.Initialize();
        // No delayed step has been run yet, so the id that arrives here was sent by Initialize
        // itself.
        Assert.True(_session.Client.RunUntil(() => _session.Server.Database!.GetState(User.id_user, ProfileCommands.ATTRIBUTION_STATE) == "0123abcd"));
        // Two steps by hand use up the budget of 60, after which the system must report that it
        // has stopped.
        delayed.RunDue();
        delayed.RunDue();

        Assert.False(attribution.IsRunning);
        Assert.Equal("0123abcd", _session.Server.Database!.GetState(User.id_user, ProfileCommands.ATTRIBUTION_STATE));
    }

    [Fact]
    public void The_push_token_goes_up_once_per_version()
    {
        var preferences = _session.Client.Get<PreferencesStore>();
        var settings = new Tarvolin.Core.Data.GameSettings { APP_VERSION = 1.5f };
        var push = new LocalPushMessaging(preferences);
        var controller = new FirebaseMessagingController(settings, Calls, _session.Client.Get<IMessageBusGlobalSubscriber>(), push, preferences);

        controller.Initialize(null);
        // The session logged in before this controller existed, so the login event is raised again
        // by hand to set off the upload.
        _session.Client.Get<IMessageBusGlobalSubscriber>().Notify(new LoginOkEvent());
        // The controller's saved token is the sign that the upload went through, so the server's
        // state is read only after it appears.
        Assert.True(_session.Client.RunUntil(() => preferences.GetString(FirebaseMessagingController.LAST_TOKEN_KEY).Length > 0));
        Assert.Equal(push.Token, _session.Server.Database!.GetState(User.id_user, "push_token"));

        // A marker in place of the token makes a second upload visible, since it would overwrite
        // the marker.
        _session.Server.Database!.SetState(User.id_user, "push_token", "cleared");
        push.Redeliver();
        // The condition is never met, so this only pumps the client up to the limit, giving an
        // unwanted upload time to reach the server.
        _session.Client.RunUntil(() => false, 30);
        Assert.Equal("cleared", _session.Server.Database!.GetState(User.id_user, "push_token"));
        controller.Dispose();
    }

    [Fact]
    public void The_advertising_tracking_request_needs_no_session_and_asks_for_nothing()
    {
        var call = Calls.Create<CallAdvertisingTrackingRequest>()!;
        bool? ok = null;

        call.Call(_ => ok = true, _ => ok = false);

        Assert.True(_session.Client.RunUntil(() => ok.HasValue));
        Assert.True(ok);
        Assert.False(call.isEnabled);
        // The call is made from a client that has a session, so the missing key shows that the
        // call leaves it out by itself.
        Assert.DoesNotContain("session", call.callParameters.Keys);
    }

    /// <summary>
    /// An account that counts as signed in from the start. The user id is fixed while the token is
    /// passed in, so a test can pair the same account with a good or a bad token.
    /// </summary>
    private sealed class SignedIn(string token) : IAuthenticationSystem
    {
        public string SocialNetworkName => LocalAuthenticationSystem.NETWORK_NAME;
        public void Authenticate(Action<string>? onSucceed, Action<string>? onError) => onSucceed?.Invoke("local-acc-9");
        public bool IsAuthenticated() => true;
        public string? GetUserId() => "local-acc-9";
        public string? GetVerifiedToken() => token;
        public void SignOff() { }
    }

    private sealed class FixedId(string id) : IAnalyticsAppsFlyerInfo
    {
        public string GetAppsFlyerId() => id;
    }

    /// <summary>
    /// A timer without time: the requested seconds are ignored and actions wait until RunDue is
    /// called.
    /// </summary>
    private sealed class StepDelayedCalls : IDelayedCalls
    {
        private readonly List<Action> _due = new();

        public IDisposable After(float seconds, Action action)
        {
            _due.Add(action);
            // Cancelling removes the action from the waiting list; once RunDue has taken the
            // action, disposing the handle has no effect.
            return new Handle(() => _due.Remove(action));
        }

        public void RunDue()
        {
            // Works on a copy and empties the list first, so an action that schedules its
            // successor puts it into the next step and does not disturb the loop.
            var due = _due.ToList();
            _due.Clear();
            foreach (var action in due) action();
        }

        private sealed class Handle(Action cancel) : IDisposable
        {
            public void Dispose() => cancel();
        }
    }
}
