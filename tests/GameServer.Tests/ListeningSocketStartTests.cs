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
        var address = EmbeddedGameServer.AddressOf(listening);
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };

        var early = http.GetStringAsync(address + EmbeddedGameServer.GEOIP_PATH);
        await Task.Delay(200);
        Assert.False(early.IsCompleted);
        var started = await Task.Run(() => server.Start(Path.Combine(_folder, "server.db"), listening));

        Assert.Equal(address, started);
        Assert.False(string.IsNullOrEmpty((string?)JObject.Parse(await early)["geoip_countryCode"]));
        server.Stop();
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => http.GetStringAsync(address + EmbeddedGameServer.GEOIP_PATH));
    }

    [Fact]
    public void A_socket_off_the_loopback_is_refused()
    {
        using var server = NewServer();
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Any, 0));
        socket.Listen();

        Assert.Throws<ArgumentException>(() => server.Start(Path.Combine(_folder, "server.db"), socket));
        Assert.Null(server.Database);
    }
}
