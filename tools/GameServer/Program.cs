using System.Runtime.InteropServices;
using GameServer;

// Stand-alone reference server: dotnet run --project tools/GameServer -- [database path] [port]
if (!ServerCommandLine.TryParse(args, out var line, out string error))
{
    Console.Error.WriteLine("GameServer: " + error);
    Console.Error.WriteLine(ServerCommandLine.USAGE);
    return 2;
}
if (line.ShowHelp)
{
    Console.WriteLine(ServerCommandLine.USAGE);
    return 0;
}
// The stop signals are heard before the server starts: a SIGTERM sent as soon as the "listening" line shows must end the
// wait, not reach the web host's own handler alone (which would stop the host and leave this wait for ever).
using var stop = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Set(); };
// SIGTERM (a service manager, a container stop) ends the wait as Ctrl+C does, so the server stops and closes its database.
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => { context.Cancel = true; stop.Set(); });
using var server = new EmbeddedGameServer();
Console.WriteLine("Game server listening on " + server.Start(line.DatabasePath, line.Port));
if (server.DatabaseRecovery is { } recovery)
    Console.Error.WriteLine(recovery);
stop.Wait();
server.Stop();
Console.WriteLine("Game server stopped");
return 0;
