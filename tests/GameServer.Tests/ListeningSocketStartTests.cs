/*
 * Checks that the server can be started on a socket that is already listening, so that a client
 * may connect before the server is up. The first test connects and sends a raw request, starts the
 * server on a worker, then reads the answer and confirms that stopping closes the address. The
 * second offers a socket bound to all interfaces and expects a refusal.
 */
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests;

/// <summary>The server started on a socket its client already reaches: the game starts it on a worker meanwhile.</summary>
public sealed class ListeningSocketStartTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-socket-" + Guid.NewGuid().ToString("N"));

    public ListeningSocketStartTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static EmbeddedGameServer NewServer() => new(GameServerOptions.Load(GameServerOptions.FindContentRoot()));

    [Fact]
    public async Task A_request_sent_before_the_server_started_waits_in_the_backlog_and_is_answered()
    {
        using var server = NewServer();
        var listening = EmbeddedGameServer.OpenLoopbackListener();
        var address = new Uri(EmbeddedGameServer.AddressOf(listening));
        using var client = new TcpClient();

        // The connection is complete once the socket's backlog holds it: the request then waits there, unanswered.
        await client.ConnectAsync(address.Host, address.Port);
        var stream = client.GetStream();
        // Raw bytes over a TcpClient control exactly when the request is sent. "Connection: close"
        // makes the server end the stream, without which ReadToEndAsync would keep waiting.
        byte[] request = System.Text.Encoding.ASCII.GetBytes(
            "GET /" + EmbeddedGameServer.GEOIP_PATH + " HTTP/1.1\r\nHost: " + address.Authority + "\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(request);
        // Nothing has come back yet, so the reply read later must come from the server started
        // below.
        Assert.Equal(0, client.Available);
        var started = await Task.Run(() => server.Start(Path.Combine(_folder, "server.db"), listening));
        using var reader = new StreamReader(stream);
        string reply = await reader.ReadToEndAsync();

        Assert.Equal(address.ToString(), started);
        Assert.StartsWith("HTTP/1.1 200", reply);
        Assert.Contains("\"geoip_countryCode\"", reply);
        server.Stop();
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        // Stop must release the listening socket too; if it stayed open, this request would hang
        // in the backlog instead of failing.
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => http.GetStringAsync(address + EmbeddedGameServer.GEOIP_PATH));
    }

    [Fact]
    public void A_socket_off_the_loopback_is_refused()
    {
        using var server = NewServer();
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // IPAddress.Any accepts connections from other machines, and port 0 lets the system pick a
        // free port.
        socket.Bind(new IPEndPoint(IPAddress.Any, 0));
        socket.Listen();

        Assert.Throws<ArgumentException>(() => server.Start(Path.Combine(_folder, "server.db"), socket));
        // The refusal has to come before the database is opened, so a rejected start leaves
        // nothing behind.
        Assert.Null(server.Database);
    }
}
