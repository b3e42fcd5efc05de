/*
 * Turns the program's arguments into a database path and port, or a request for help. TryParse
 * tests for help, unknown options, argument count and port in that order, and the first match
 * decides. Callers check its result and then ShowHelp before using the path and port, because a
 * refused line still carries the defaults.
 */
using System.Globalization;

namespace GameServer;

/// <summary>The stand-alone server's command line: [database path] [port], or --help.</summary>
public sealed class ServerCommandLine
{
    public const string DEFAULT_DATABASE = "gameserver.db";

    public const string USAGE = """
        Usage: dotnet run --project tools/GameServer -- [DATABASE] [PORT]
          DATABASE  the SQLite file to keep accounts in (default: gameserver.db beside the program)
          PORT      the loopback port to listen on (default: 0, a free port)
          --help    print this text
        The server listens on 127.0.0.1 and stops on Ctrl+C or SIGTERM.
        """;

    public string DatabasePath { get; private init; } = Path.Combine(AppContext.BaseDirectory, DEFAULT_DATABASE);
    public int Port { get; private init; }
    public bool ShowHelp { get; private init; }

    /// <summary>False with <paramref name="error"/> for an unknown option, a bad port or too many arguments.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out ServerCommandLine line, out string error)
    {
        line = new ServerCommandLine();
        error = "";
        if (args.Any(a => a is "--help" or "-h" or "-?"))
        {
            line = new ServerCommandLine { ShowHelp = true };
            return true;
        }
        // Looks at every position, so a port of "-1" is reported as an unknown option and a
        // database path cannot begin with a dash.
        if (args.FirstOrDefault(a => a.StartsWith('-')) is { } unknown)
        {
            error = "unknown option " + unknown;
            return false;
        }
        if (args.Count > 2)
        {
            error = "too many arguments";
            return false;
        }
        int port = 0;
        // NumberStyles.None accepts digits only, so signs and spaces fail, as does a number too
        // large for int; "70000" parses but exceeds the limit.
        if (args.Count > 1 && (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out port) || port > 65535))
        {
            error = "the port must be a number from 0 to 65535: " + args[1];
            return false;
        }
        line = new ServerCommandLine { DatabasePath = args.Count > 0 ? args[0] : line.DatabasePath, Port = port };
        return true;
    }
}
