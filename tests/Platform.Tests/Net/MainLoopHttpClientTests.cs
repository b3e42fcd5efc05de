/*
 * Checks an HTTP client whose replies are handed over on the main loop, against a local server.
 * Requests run in the background and their results are posted to the host's scheduler, so a
 * callback fires only while the test steps the host. Await does this stepping until the operation
 * is done or dropped. The cases cover success, error statuses, connection failures, time-outs,
 * destroyed owners, bad addresses and the blocking call, which needs no stepping.
 */
using System.Net;
using System.Net.Sockets;
using Platform.Hosting;
using Platform.Net;
using Platform.Scenes;

namespace Platform.Tests.Net;

public sealed class MainLoopHttpClientTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An empty component whose only use is to have a lifetime that a request can be tied to.
    /// </summary>
    private sealed class Owner : Component;

    /// <summary>Steps frames, blocking between them on the scheduler (no sleeping) until the reply is in.</summary>
    private HttpReply? Await(HttpOperation operation)
    {
        // Dropped operations have to end the loop too, because they never become an answer. The
        // limit of 100 rounds keeps a lost reply from hanging the test.
        for (var i = 0; i < 100 && !operation.IsDone && !operation.WasDropped; i++)
        {
            _host.Scheduler.WaitForPost(TimeSpan.FromSeconds(10));
            _host.Step();
        }
        return operation.Reply;
    }

    [Fact]
    public void A_form_post_reaches_the_server_and_its_reply_completes_on_the_main_loop()
    {
        using var server = new LoopbackServer(r => (200, "{\"result\":1}"));
        var threadOfCallback = -1;
        HttpReply? seen = null;

        var operation = _host.Http.PostForm(server.BaseUrl + "/api.php/User/Login",
            [new("data", "{\"a\":1}"), new("data2", "abc")],
            reply =>
            {
                seen = reply;
                threadOfCallback = Environment.CurrentManagedThreadId;
            });
        // No frame has run yet, so the callback must not have fired, even if the server has
        // already answered.
        Assert.Null(seen);
        var reply = Await(operation);

        Assert.NotNull(reply);
        Assert.Same(reply, seen);
        Assert.True(reply!.IsSuccess);
        Assert.Equal(200, reply.ResponseCode);
        Assert.Equal("{\"result\":1}", reply.Text);
        // Await steps the host on the test's own thread, so the callback must have run there and
        // not on a pool thread.
        Assert.Equal(Environment.CurrentManagedThreadId, threadOfCallback);
        var request = Assert.Single(server.Received);
        Assert.Equal("POST", request.Method);
        Assert.Equal("/api.php/User/Login", request.Path);
        // Values are form-encoded: { becomes %7B, the quote %22, the colon %3A and } becomes %7D,
        // while the & between fields stays plain.
        Assert.Equal("data=%7B%22a%22%3A1%7D&data2=abc", request.Body);
    }

    [Fact]
    public void An_error_status_is_an_answer_not_a_network_error()
    {
        using var server = new LoopbackServer(r => (500, "oops"));

        var reply = Await(_host.Http.Get(server.BaseUrl + "/x"));

        Assert.NotNull(reply);
        Assert.False(reply!.IsNetworkError);
        Assert.False(reply.IsSuccess);
        Assert.Equal(500, reply.ResponseCode);
        Assert.Equal("oops", reply.Text);
    }

    [Fact]
    public void A_closed_port_is_a_network_error_with_code_zero()
    {
        // Binding briefly yields a port number that was free; once the listener stops, a
        // connection to it is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();

        var reply = Await(_host.Http.Get($"http://127.0.0.1:{port}/"));

        Assert.NotNull(reply);
        Assert.True(reply!.IsNetworkError);
        Assert.False(reply.IsTimeout);
        Assert.Equal(0, reply.ResponseCode);
    }

    [Fact]
    public void A_server_that_never_answers_times_out()
    {
        using var server = new LoopbackServer(_ => null);

        // The null answer keeps the connection open, so only the 150 ms limit can end the request.
        // A time-out counts as a network error as well.
        var reply = Await(_host.Http.Get(server.BaseUrl + "/slow", timeout: TimeSpan.FromMilliseconds(150)));

        Assert.NotNull(reply);
        Assert.True(reply!.IsNetworkError);
        Assert.True(reply.IsTimeout);
    }

    [Fact]
    public void A_reply_for_a_destroyed_owner_is_dropped()
    {
        // The server holds its answer until the destruction has gone through a frame, so the reply can
        // never be handed over while the owner is still alive.
        using var destroyed = new ManualResetEventSlim();
        using var server = new LoopbackServer(r =>
        {
            // The wait is bounded, so a failure before the event is set cannot block the server
            // task for good.
            destroyed.Wait(TimeSpan.FromSeconds(10));
            return (200, "late");
        });
        var owner = _host.CreateObject("o").AddComponent<Owner>();
        var called = false;

        var operation = _host.Http.Get(server.BaseUrl, _ => called = true, owner);
        owner.SceneObject.Destroy();
        // The destruction takes effect during this frame; only then is the server allowed to
        // answer.
        _host.Step();
        destroyed.Set();
        Await(operation);

        Assert.False(called);
        Assert.True(operation.WasDropped);
    }

    [Theory]
    [InlineData("not a url")]
    [InlineData("http://[bad")]
    [InlineData("ftp://127.0.0.1/file.txt")]
    [InlineData("file:///tmp/x")]
    [InlineData("htp://127.0.0.1/")]
    public void An_address_that_is_not_http_fails_as_a_network_error_without_throwing(string url)
    {
        // A counter rather than a flag, to show that the callback runs exactly once even though no
        // request can be sent.
        var called = 0;
        var reply = Await(_host.Http.Get(url, _ => called++));
        var blocking = _host.Http.GetBlocking(url);

        Assert.NotNull(reply);
        Assert.True(reply!.IsNetworkError);
        Assert.Equal(1, called);
        Assert.True(blocking.IsNetworkError);
        Assert.Equal(0, blocking.ResponseCode);
    }

    [Fact]
    public void A_blocking_get_returns_the_reply_directly()
    {
        using var server = new LoopbackServer(r => (200, "sheet"));

        // Returns on the calling thread without a Step, so it does not depend on the main loop
        // running.
        var reply = _host.Http.GetBlocking(server.BaseUrl + "/feed");

        Assert.Equal("sheet", reply.Text);
    }
}
