using Tarvolin.Server;

namespace GameServer.Tests.Commands;

/// <summary>Every command a call class of the game can send has a handler on the reference server.</summary>
public sealed class CommandCoverageTests
{
    // The server registers its commands when it is made; nothing needs it to listen or open a database.
    private readonly GameServer.Protocol.CommandRegistry _commands = new EmbeddedGameServer(new GameServerOptions()).Commands;

    public static TheoryData<string> ClientCommands()
    {
        var commands = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in typeof(CallBase).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(CallBase)) && !t.IsAbstract))
        {
            var field = type.GetField("COMMAND", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.DeclaredOnly);
            if (field?.GetValue(null) is string command)
                commands.Add(command);
        }
        return new TheoryData<string>(commands);
    }

    [Theory]
    [MemberData(nameof(ClientCommands))]
    public void The_reference_server_answers_the_command(string command) =>
        Assert.True(_commands.TryGet(command, out _), command + " has no handler");
}
