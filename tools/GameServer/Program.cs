using GameServer;

// Stand-alone reference server: dotnet run --project tools/GameServer -- [database path] [port]
string databasePath = args.Length > 0 ? args[0] : Path.Combine(AppContext.BaseDirectory, "gameserver.db");
int port = args.Length > 1 && int.TryParse(args[1], out int given) ? given : 0;
using var server = new EmbeddedGameServer();
Console.WriteLine("Game server listening on " + server.Start(databasePath, port));
var stop = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Set(); };
stop.Wait();
