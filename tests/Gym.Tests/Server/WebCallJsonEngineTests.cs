/*
 * Tests the engine that queues server calls, posts them one at a time and turns each reply into
 * callbacks, bus events and analytics. A test creates a call through the rig, and Call queues it;
 * nothing is sent until frames run, so the helpers step frames until a request is pending. The
 * test then answers or fails that request and steps frames again until an outcome is recorded.
 * Outcomes are short strings listed in the order the callbacks ran, which lets one assertion check
 * both result and order.
 */
using System.Security.Cryptography;
using System.Text;
using Gym.Tests.Server.Support;
using Gym.Tests.Support;
using Newtonsoft.Json.Linq;
using Tarvolin.Server;
using Tarvolin.Core.Analytics;

namespace Gym.Tests.Server;

/// <summary>
/// Classes in one xunit collection do not run in parallel, which keeps log captures of different
/// classes apart.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class WebCallJsonEngineTests : IDisposable
{
    private readonly ServerRig _rig = new(services => DICoreServerInstaller.AddCall<CallTestEcho.Factory>(services));
    private readonly List<string> _outcomes = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A failure is recorded as "fail voice result errorCode". A given onOk replaces the recording
    /// of successes, but failures are still recorded.
    /// </summary>
    private CallTestEcho Send(string voice = "hi", Action<CallBase>? onOk = null)
    {
        var call = _rig.Calls.Create<CallTestEcho>()!;
        call.voice = voice;
        call.Call(onOk ?? (c => _outcomes.Add("ok " + voice)), c => _outcomes.Add($"fail {voice} {c.result} {c.errorCode}"));
        return call;
    }

    private FakeRequest NextRequest()
    {
        // Gives up after 100 frames, so a call that is never sent fails here with a clear message
        // instead of hanging.
        Assert.True(_rig.RunUntil(() => _rig.Network.Pending.Any()), "no request was sent");
        return _rig.Network.Pending.First();
    }

    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void A_call_is_one_signed_form_post_with_its_parameters_then_the_common_ones()
    {
        _rig.Settings.session = "S1";
        var call = _rig.Calls.Create<CallTestEcho>()!;
        call.voice = "hi";
        call.count = 3;
        call.Call(null, null);

        FakeRequest request = NextRequest();
        Assert.Equal("POST", request.Method);
        Assert.Equal("http://game.test/index.php/Test/Echo", request.Url);
        Assert.Equal(["data", "data2"], request.Fields.Select(f => f.Key));
        // The session comes first because it is added at creation, then the setters in the order
        // used, then the common ones added by Call.
        Assert.Equal(["session", "voice", "count", "version", "protocol_version", "os", "time_zone_diff"],
            request.Parameters.Properties().Select(p => p.Name));
        Assert.Equal(2, (int)request.Parameters["protocol_version"]!);
        Assert.Equal("ANDROID", (string?)request.Parameters["os"]);
        Assert.Equal(JTokenType.Float, request.Parameters["version"]!.Type);
        // The signature is the lower-case hex MD5 of the data text followed by the secret, so it
        // must be taken over the exact text that was sent.
        Assert.Equal(Md5(request.Data + ServerRig.SECRET), request.Fields[1].Value);
    }

    [Theory]
    [InlineData("/Spin/Launch")]
    [InlineData("Spin/Launch")]
    public void One_leading_slash_of_the_command_is_dropped(string command)
    {
        var call = _rig.Calls.Create<CallTestEcho>()!;
        call.Command = command;
        call.Call(null, null);
        Assert.Equal("http://game.test/index.php/Spin/Launch", NextRequest().Url);
        // The analytics name drops the slash too, so both spellings give one event name.
        Assert.Equal("SPIN_LAUNCH", WebCallJsonEngineEventsHandler.EventNameOf(command));
    }

    [Fact]
    public void A_parameter_set_twice_and_a_call_sent_twice_carry_each_name_once_in_its_first_place()
    {
        var call = _rig.Calls.Create<CallTestEcho>()!;
        call.voice = "first";
        call.count = 1;
        call.voice = "second";
        call.Call(null, null);
        // No frame has run, so the names below were all added by Call itself. The second Call
        // overwrites values in place and adds no name again.
        call.Call(null, null);

        var names = call.callParameters.Keys.ToList();
        Assert.Equal(["session", "voice", "count", "version", "protocol_version", "os", "time_zone_diff"], names);
        Assert.Equal("second", call.callParameters["voice"]);
    }

    /// <summary>
    /// Rounding goes toward zero: -3.5 hours gives -3, where rounding down would give -4.
    /// </summary>
    [Theory]
    [InlineData(-3.5, -3)]
    [InlineData(5.5, 5)]
    [InlineData(0, 0)]
    public void The_time_zone_difference_is_whole_hours_with_minutes_dropped(double offsetHours, int sent)
    {
        _rig.Clock.LocalOffset = TimeSpan.FromHours(offsetHours);
        Send();
        Assert.Equal(sent, (int)NextRequest().Parameters["time_zone_diff"]!);
    }

    [Fact]
    public void Two_calls_added_in_one_frame_go_one_after_the_other_with_a_frame_between()
    {
        Send("a");
        Send("b");
        FakeRequest first = NextRequest();
        // The first request is still unanswered, so a further frame must not send the second.
        _rig.Frame();
        Assert.Single(_rig.Network.Requests);

        first.Answer("""{"result":1}""");
        // This frame handles the reply and runs the callback; the second call is posted only by
        // the frame after it.
        _rig.Frame();
        Assert.Equal(["ok a"], _outcomes);
        Assert.Single(_rig.Network.Requests);
        _rig.Frame();
        Assert.Equal(2, _rig.Network.Requests.Count);
        Assert.Equal("b", (string?)_rig.Network.Requests[1].Parameters["voice"]);
    }

    [Fact]
    public void A_network_failure_is_resent_behind_the_calls_queued_meanwhile_three_sends_in_all()
    {
        var errors = _rig.Record<CallServerErrorEvent>();
        Send("a");
        NextRequest().FailNetwork();
        // The failure is noticed only in a later frame, so b is already queued by then and goes
        // before the resend of a.
        Send("b");

        NextRequest().Answer("""{"result":1}""");
        for (int send = 2; send <= 3; send++)
        {
            FakeRequest retry = NextRequest();
            Assert.Equal("a", (string?)retry.Parameters["voice"]);
            retry.FailNetwork();
        }
        _rig.RunUntil(() => _outcomes.Count == 2);

        // Three sends of a and one of b make four requests. The two earlier failures stay silent:
        // one error event and one failure callback come after the third.
        Assert.Equal(["ok b", "fail a 0 4"], _outcomes);
        Assert.Equal(4, _rig.Network.Requests.Count);
        Assert.Equal(ErrorCodes.ConnectionError, Assert.Single(errors).ErrorCode);
    }

    [Fact]
    public void A_reply_that_is_an_html_page_is_a_client_error_then_a_failure()
    {
        var clientErrors = _rig.Record<CallClientErrorEvent>();
        Send();
        NextRequest().Answer("<html><body>502 Bad Gateway</body></html>", 502);
        _rig.RunUntil(() => _outcomes.Count > 0);

        Assert.Single(clientErrors);
        // The result is 0 and the error code -1, since no codes could be read from the page.
        Assert.Equal(["fail hi 0 -1"], _outcomes);
        Assert.Contains(_rig.Analytics.Errors, e => e.Name == "CLIENT_ERROR_Test/Echo" && e.Severity == ErrorEvent.ESeverity.Critical);
    }

    /// <summary>
    /// Each case puts an address where another type is expected: an object for a text id, and a
    /// text for the numeric result.
    /// </summary>
    [Theory]
    [InlineData("""{"result":1,"player":{"id_user":{"mail":"bob@mail.test"}}}""", "player.id_user")]
    [InlineData("""{"result":"bob@mail.test"}""", "result")]
    public void A_reply_that_does_not_fit_is_reported_by_exception_type_and_path_without_the_value(string reply, string path)
    {
        Send();
        NextRequest().Answer(reply);
        _rig.RunUntil(() => _outcomes.Count > 0);

        var error = Assert.Single(_rig.Analytics.Errors, e => e.Name == "CLIENT_ERROR_Test/Echo");
        // Only the part before "Reply:" is checked, which is the description of the exception.
        Assert.DoesNotContain("bob@mail.test", error.Message.Split("Reply:")[0]);
        Assert.Contains("Json", error.Message);
        Assert.Contains("'" + path + "'", error.Message);
    }

    [Fact]
    public void A_client_failure_that_is_not_about_json_keeps_its_message()
    {
        // The exception comes from the success callback and not from JSON reading, so its own text
        // is kept in the report.
        Send(onOk: _ => throw new InvalidOperationException("the shop broke"));
        NextRequest().Answer("""{"result":1}""");
        _rig.RunUntil(() => _outcomes.Count > 0);

        Assert.Contains(_rig.Analytics.Errors, e => e.Name == "CLIENT_ERROR_Test/Echo" && e.Message.Contains("the shop broke"));
    }

    [Fact]
    public void A_success_with_an_unknown_member_fills_the_reply_and_leaves_the_error_code()
    {
        var successes = _rig.Record<CallSuccessEvent>();
        var call = Send();
        NextRequest().Answer("""{"result":1,"message":"pong","unknown":{"x":1}}""");
        _rig.RunUntil(() => _outcomes.Count > 0);

        Assert.Equal(["ok hi"], _outcomes);
        Assert.Equal("pong", call.message);
        // The reply has no errorCode, so the call keeps its starting value of -1.
        Assert.Equal(-1, call.errorCode);
        Assert.Single(successes);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(1901)]
    [InlineData(100)]
    public void A_reply_with_result_2_runs_the_failure_and_is_never_announced_as_a_success(int code)
    {
        var successes = _rig.Record<CallSuccessEvent>();
        var serverErrors = _rig.Record<CallServerErrorEvent>();
        var baseOk = _rig.Record<OnCallBaseOk>();
        Send();
        // With two dollar signs only double braces insert a value, so the single braces stay part
        // of the JSON.
        NextRequest().Answer($$"""{"result":2,"errorCode":{{code}}}""");
        _rig.RunUntil(() => _outcomes.Count > 0);

        Assert.Equal([$"fail hi 2 {code}"], _outcomes);
        Assert.Empty(successes);
        Assert.Empty(baseOk);
        Assert.Equal(code, Assert.Single(serverErrors).ErrorCode);
        Assert.Contains(_rig.Analytics.Errors, e => e.Name == "RESULT 2 ON CALL Test/Echo");
        bool reported = _rig.Analytics.Events.OfType<DesignEvent>().Any(e => e.Categories.Contains("Server Failure"));
        // All codes run the failure and the server error event; only the design event depends on
        // whether analytics ignores the code.
        Assert.Equal(!NeutralErrorCodes.IsIgnoredByAnalytics(code), reported);
    }

    [Fact]
    public void A_session_of_another_device_publishes_its_event_and_still_runs_the_failure_callback()
    {
        var anotherDevice = _rig.Record<OnCallAnotherDeviceError>();
        Send();
        NextRequest().Answer("""{"result":2,"errorCode":101}""");
        _rig.RunUntil(() => _outcomes.Count > 0);

        Assert.Single(anotherDevice);
        // The special event for code 101 comes in addition to the normal failure, so the creator
        // of the call still learns that it ended.
        Assert.Equal(["fail hi 2 101"], _outcomes);
        Assert.Contains(_rig.Analytics.Errors, e => e.Name == "RESULT 2 ANOTHER DEVICE SESSION");
    }

    [Fact]
    public void Stop_drops_the_call_in_flight_without_callbacks_and_the_next_call_goes_normally()
    {
        Send("a");
        FakeRequest inFlight = NextRequest();
        Send("b");
        // Stop aborts a, which is in flight, and also drops b, which is still queued.
        _rig.Engine.Stop();
        inFlight.Answer("""{"result":1}""");
        Send("c");
        NextRequest().Answer("""{"result":1}""");
        _rig.RunUntil(() => _outcomes.Count > 0);
        // The condition is never true, so this runs five more frames in which a late callback of a
        // or b would show up.
        _rig.RunUntil(() => false, 5);

        Assert.True(inFlight.Aborted);
        Assert.Equal(["ok c"], _outcomes);
    }

    [Fact]
    public void A_player_member_updates_the_shared_user_model_even_when_the_creator_ignores_the_reply()
    {
        var call = _rig.Calls.Create<CallTestEcho>()!;
        call.Call(null, null);
        NextRequest().Answer("""{"result":1,"player":{"nick":"Ana","resources":{"gems":7}}}""");
        // Both callbacks are null, so the test waits on the model itself; the reply is read into
        // it regardless.
        _rig.RunUntil(() => _rig.User.nick.Value == "Ana");

        Assert.Equal(7, _rig.User.GetResource("gems")!.Value);
    }

    [Fact]
    public void A_success_callback_that_throws_becomes_a_client_error_and_a_failure()
    {
        var clientErrors = _rig.Record<CallClientErrorEvent>();
        Send("x", _ => throw new InvalidOperationException("boom"));
        NextRequest().Answer("""{"result":1}""");
        _rig.RunUntil(() => _outcomes.Count > 0);

        Assert.Single(clientErrors);
        // The reply said result 1, yet the failure callback sees 0 and -1: the throw resets the
        // outcome before the failure runs.
        Assert.Equal(["fail x 0 -1"], _outcomes);
    }

    [Fact]
    public void Logs_and_analytics_never_carry_the_session_or_personal_ids()
    {
        using var log = new LogCapture();
        _rig.Settings.session = "SECRET-SESSION";
        Send();
        // The reply carries the session and a mail address, so what is logged about replies is
        // covered as well as what is sent.
        NextRequest().Answer("""{"result":1,"session":"SECRET-SESSION","player":{"email":"a@b.c","nick":"n"}}""");
        _rig.RunUntil(() => _outcomes.Count > 0);

        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("SECRET-SESSION") || e.Message.Contains("a@b.c"));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(ServerRig.SECRET));
        foreach (var design in _rig.Analytics.Events.OfType<DesignEvent>())
            Assert.DoesNotContain(design.Parameters.Values, v => v.Contains("SECRET-SESSION") || v.Contains("a@b.c"));
        // Makes sure analytics did record this call; without it the loop above would pass on an
        // empty list.
        Assert.Contains(_rig.Analytics.Events.OfType<DesignEvent>(), e => e.Name == "TEST_ECHO" && e.Categories.Contains("Started"));
    }

    [Fact]
    public void The_session_is_the_one_of_creation_or_of_sending_by_call_class()
    {
        using var rig = new ServerRig(services =>
        {
            DICoreServerInstaller.AddCall<CallTestEcho.Factory>(services);
            DICoreServerInstaller.AddCall<CallTestBound.Factory>(services);
        });
        rig.Settings.session = "OLD";
        var atCreation = rig.Calls.Create<CallTestEcho>()!;
        var atSend = rig.Calls.Create<CallTestBound>()!;
        // The change falls between creation and Call. The first call took the session when created
        // and keeps OLD; the second reads it in Call and gets NEW.
        rig.Settings.session = "NEW";
        atCreation.Call(null, null);
        atSend.Call(null, null);

        Assert.Equal("OLD", atCreation.callParameters["session"]);
        Assert.Equal("NEW", atSend.callParameters["session"]);
    }

    /// <summary>
    /// An object that contains itself: Json.NET by default throws on such a loop, so the call fails
    /// when its parameters are turned into text.
    /// </summary>
    private sealed class Loop
    {
        public Loop? Self;
    }

    [Theory]
    [InlineData("building the parameters")]
    [InlineData("posting")]
    public void A_call_that_fails_while_being_sent_ends_through_its_failure_and_the_client_error_event(string stage)
    {
        var clientErrors = _rig.Record<CallClientErrorEvent>();
        var broken = _rig.Calls.Create<CallTestEcho>()!;
        if (stage == "building the parameters")
        {
            var loop = new Loop();
            loop.Self = loop;
            broken.AddParameter("loop", loop);
        }
        else
            _rig.Network.Responder = request => throw new IOException("socket closed");
        // Sending happens in a later frame, so the exception cannot reach this line; it has to
        // arrive through the failure callback.
        broken.Call(_ => _outcomes.Add("ok broken"), c => _outcomes.Add($"fail broken {c.result}"));
        _rig.RunUntil(() => _outcomes.Count > 0);

        Assert.Equal(["fail broken 0"], _outcomes);
        Assert.Same(broken, Assert.Single(clientErrors).Call);
        // The engine goes on with the next call.
        _rig.Network.Responder = null;
        // When posting fails the request is already recorded and still counts as pending, so
        // NextRequest would return it instead of the new one.
        _rig.Network.Requests.Clear();
        Send("next");
        NextRequest().Answer("""{"result":1}""");
        _rig.RunUntil(() => _outcomes.Count > 1);
        Assert.Equal("ok next", _outcomes[1]);
    }
}
