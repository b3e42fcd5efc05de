using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Storage;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameServer;

/// <summary>
/// The reference game server, runnable inside another process (the game's embedded default and
/// the integration tests) or from <c>Program</c>. It listens on 127.0.0.1 only and answers:
/// POST base + entry point + ".php/" + command (signed form posts), GET base + "static/" + file
/// (the static file host) and GET base + "geoip/json" (a loopback stand-in of the geo-IP service).
/// </summary>
public sealed class EmbeddedGameServer : IDisposable
{
    public const string STATIC_PATH = "static/";
    public const string GEOIP_PATH = "geoip/json";

    private readonly GameServerOptions _options;
    private WebApplication? _app;
    private Socket? _listening;

    /// <summary>A server with the authored settings of the content folder (and the environment's secret override).</summary>
    public EmbeddedGameServer() : this(GameServerOptions.Load(GameServerOptions.FindContentRoot()))
    {
    }

    public EmbeddedGameServer(GameServerOptions options)
    {
        _options = options;
        Commands = new CommandRegistry();
        UserCommands.AddTo(Commands);
        GameDataCommands.AddTo(Commands);
        ConvertResourceCommands.AddTo(Commands);
        ProfileCommands.AddTo(Commands);
        FillWarehouseCommands.AddTo(Commands);
        PurchaseCommands.AddTo(Commands);
        ExchangeCommands.AddTo(Commands);
        AccountCommands.AddTo(Commands);
        AccountLinkCommands.AddTo(Commands);
        IncrementalSalesCommands.AddTo(Commands);
        FriendsCommands.AddTo(Commands);
        ChatCommands.AddTo(Commands);
        ClanCommands.AddTo(Commands);
        CombatLogCommands.AddTo(Commands);
        TemplateEngineCommands.AddTo(Commands);
        SaveCommands.AddTo(Commands);
        GameCallCommands.AddTo(Commands);
        VipCommands.AddTo(Commands);
        QuestCommands.AddTo(Commands);
        ProgressGoalCommands.AddTo(Commands);
        Seasons.SeasonCommands.AddTo(Commands);
        ConfigCommands.AddTo(Commands);
        Elites.EliteCommands.AddTo(Commands);
        Competitions.CompetitionCommands.AddTo(Commands);
    }

    /// <summary>The commands this server answers; add more before or after <see cref="Start"/>.</summary>
    public CommandRegistry Commands { get; }

    /// <summary>The storage, open once the server has started.</summary>
    public GameDatabase? Database { get; private set; }

    /// <summary>The bundle named in login replies, loaded at start.</summary>
    public GameDataBundle? Bundle { get; private set; }

    /// <summary>What was wrong with the database file at start, when it had to be moved aside; null otherwise.</summary>
    public string? DatabaseRecovery { get; private set; }

    /// <summary>The base address, ending in "/", once started.</summary>
    public string BaseAddress { get; private set; } = "";

    /// <summary>
    /// Opens the database (a damaged one is moved aside and a fresh one started: <see cref="DatabaseRecovery"/>),
    /// loads the bundle and listens on 127.0.0.1:port (0 = a free port); returns the base address.
    /// </summary>
    public string Start(string databasePath, int port = 0) => Start(databasePath, web => web.UseUrls($"http://127.0.0.1:{port}"));

    /// <summary>
    /// The same start on a loopback socket the caller has already bound and set listening: clients may connect
    /// before this returns (their connections wait in the socket's backlog), so the server can start on another
    /// thread while its first client gets ready. The server owns the socket from here on.
    /// </summary>
    public string Start(string databasePath, Socket listening)
    {
        if (listening.LocalEndPoint is not IPEndPoint { } endPoint || !IPAddress.IsLoopback(endPoint.Address))
            throw new ArgumentException("the server listens on a loopback address only", nameof(listening));
        _listening = listening;
        return Start(databasePath, web => web.ConfigureKestrel(kestrel => kestrel.ListenHandle((ulong)listening.Handle.ToInt64())));
    }

    /// <summary>A socket bound to a free loopback port and listening, for <see cref="Start(string, Socket)"/>.</summary>
    public static Socket OpenLoopbackListener()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            socket.Listen(512);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>The base address a client reaches <paramref name="listening"/> at.</summary>
    public static string AddressOf(Socket listening) => "http://127.0.0.1:" + ((IPEndPoint)listening.LocalEndPoint!).Port + "/";

    private string Start(string databasePath, Action<ConfigureWebHostBuilder> listen)
    {
        if (_app != null)
            return BaseAddress;
        // The storage and the web host do not need each other until the first request: the database's check and
        // open and the bundle's read (0.05-0.1 s at the game's start) run while the host is built (0.15-0.25 s).
        var storage = Task.Run(() => OpenStorage(databasePath));
        WebApplication app;
        try
        {
            app = BuildApp(listen);
        }
        catch
        {
            // The host's own fault is the one reported; the storage is only waited for.
            storage.ContinueWith(static t => _ = t.Exception, TaskScheduler.Default).Wait();
            throw;
        }
        try
        {
            // The storage's own failure is the start's, as it was when it opened first.
            storage.GetAwaiter().GetResult();
        }
        catch
        {
            ((IDisposable)app).Dispose();
            throw;
        }
        _app = app;
        _app.StartAsync().GetAwaiter().GetResult();

        BaseAddress = _listening is not null
            ? AddressOf(_listening)
            : _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/') + "/";
        return BaseAddress;
    }

    private void OpenStorage(string databasePath)
    {
        DatabaseRecovery = DatabaseFileCheck.MoveAsideIfUnusable(databasePath);
        Database = new GameDatabase(databasePath);
        Bundle = _options.BundleTextOverride is { } text
            ? GameDataBundle.FromText(_options.BundleNameOverride, text)
            : GameDataBundle.FromFolder(Path.Combine(_options.ContentRoot, GameServerOptions.BUNDLE_FOLDER));
    }

    private WebApplication BuildApp(Action<ConfigureWebHostBuilder> listen)
    {
        // Only what the server uses: the socket server, routing and console logging of warnings. No configuration
        // source is read (nor watched: a watcher over the working folder, with thousands of files, cost up to 0.6 s
        // of the game's start), and the address comes from the caller alone.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        builder.Logging.AddConsole().SetMinimumLevel(LogLevel.Warning);
        listen(builder.WebHost);
        var app = builder.Build();
        // Plain request delegates: handlers with bound parameters are compiled on the first request (about 0.15 s of
        // the game's login at start), these are called as they are.
        app.MapPost("/{entry}.php/{**command}", Answer(http => HandleCommand(http, RouteText(http, "entry"), RouteText(http, "command"))));
        app.MapPost("/{entry}.php", Answer(http => HandleCommand(http, RouteText(http, "entry"), "")));
        app.MapGet("/" + STATIC_PATH + "{name}", Answer(http => Task.FromResult(HandleStaticFile(RouteText(http, "name")))));
        app.MapGet("/" + GEOIP_PATH, Answer(http => Task.FromResult(HandleGeoIp(http))));
        return app;
    }

    private static RequestDelegate Answer(Func<HttpContext, Task<IResult>> handler) => async http => await (await handler(http)).ExecuteAsync(http);

    private static string RouteText(HttpContext http, string name) => http.Request.RouteValues[name]?.ToString() ?? "";

    /// <summary>Stops listening; the database file is released.</summary>
    public void Stop()
    {
        if (_app == null)
            return;
        _app.StopAsync().GetAwaiter().GetResult();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _app = null;
        _listening?.Dispose();
        _listening = null;
    }

    public void Dispose() => Stop();

    private async Task<IResult> HandleCommand(HttpContext http, string entry, string command)
    {
        if (!string.Equals(entry, _options.EntryPoint, StringComparison.Ordinal))
            return Json(StatusCodes.Status404NotFound, Replies.Error(ServerErrorCodes.NOT_IMPLEMENTED));
        if (string.IsNullOrWhiteSpace(command?.Trim('/')))
            return Json(StatusCodes.Status200OK, Replies.Error(ServerErrorCodes.BAD_PARAMETERS));
        if (!http.Request.HasFormContentType)
            return Json(StatusCodes.Status200OK, Replies.Error(ServerErrorCodes.BAD_PARAMETERS));
        IFormCollection form;
        try
        {
            form = await http.Request.ReadFormAsync(http.RequestAborted);
        }
        catch (Exception exception) when (exception is InvalidDataException or BadHttpRequestException or IOException)
        {
            // A body over the form limits, a broken multipart body or one cut off midway is a bad request
            // of the protocol, not a server failure.
            http.RequestServices.GetRequiredService<ILogger<EmbeddedGameServer>>()
                .LogWarning("Unreadable form for {Command}: {Message}", command, exception.Message);
            return Json(StatusCodes.Status200OK, Replies.Error(ServerErrorCodes.BAD_PARAMETERS));
        }
        string data = form["data"].ToString();
        string signature = form["data2"].ToString();
        if (!new RequestSignature(_options.SigningSecret).IsValid(data, signature))
            return Json(StatusCodes.Status200OK, Replies.Error(ServerErrorCodes.BAD_SIGN));
        JObject parameters;
        try
        {
            parameters = JObject.Parse(data);
        }
        catch (JsonException)
        {
            return Json(StatusCodes.Status200OK, Replies.Error(ServerErrorCodes.BAD_PARAMETERS));
        }
        if (!Commands.TryGet(command, out var handler))
            return Json(StatusCodes.Status404NotFound, Replies.Error(ServerErrorCodes.NOT_IMPLEMENTED));
        try
        {
            return Json(StatusCodes.Status200OK, handler(new CommandContext(parameters, Database!, _options, Bundle!, _options.Clock)));
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // The reply must stay a protocol reply; the exception text stays on the server.
            http.RequestServices.GetRequiredService<ILogger<EmbeddedGameServer>>()
                .LogError("Command {Command} failed: {Message}", command, exception.Message);
            return Json(StatusCodes.Status200OK, Replies.Error(ServerErrorCodes.UNEXPECTED_EXCEPTION));
        }
    }

    private IResult HandleStaticFile(string name)
    {
        if (_options.StaticFileOverride?.Invoke(name) is { } answer)
            return Results.Text(answer.Body, "text/plain", statusCode: answer.Status);
        if (Bundle != null && name == Bundle.Name)
            return Results.Text(Bundle.Text, "application/json");
        return Results.Text("Not found", "text/plain", statusCode: StatusCodes.Status404NotFound);
    }

    private IResult HandleGeoIp(HttpContext http)
    {
        var reply = new JObject
        {
            ["geoip_request"] = http.Connection.RemoteIpAddress?.ToString() ?? "",
            ["geoip_status"] = "200",
            ["geoip_countryCode"] = _options.GeoIpCountryCode,
            ["geoip_countryName"] = _options.GeoIpCountryCode,
            ["geoip_continentCode"] = "",
        };
        return Json(StatusCodes.Status200OK, reply);
    }

    private static IResult Json(int status, JObject reply) =>
        Results.Text(reply.ToString(Formatting.None), "application/json", statusCode: status);
}
