using System.Reflection;

namespace GameServer.Tests.Protocol;

/// <summary>
/// The server and the game declare the elite, competition and season pass result codes apart; every code the server answers
/// with must be the game's code of the same name, or the game would read a refusal as something else.
/// </summary>
public class SharedErrorCodesTests
{
    public static TheoryData<Type, Type> Tables => new()
    {
        { typeof(GameServer.Elites.EliteErrorCodes), typeof(Tarvolin.Server.EliteErrorCodes) },
        { typeof(GameServer.Competitions.CompetitionErrorCodes), typeof(Tarvolin.Server.CompetitionErrorCodes) },
        { typeof(GameServer.Seasons.SeasonCommands), typeof(Tarvolin.Server.SeasonPassErrorCodes) },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_code_the_server_answers_with_is_the_games_code_of_that_name(Type server, Type client)
    {
        var clientCodes = Codes(client);
        var serverCodes = Codes(server);

        Assert.NotEmpty(serverCodes);
        foreach (var (name, code) in serverCodes)
        {
            Assert.True(clientCodes.TryGetValue(name, out var clientCode), $"the game does not declare {server.Name}.{name}");
            Assert.Equal(clientCode, code);
        }
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void No_two_names_of_a_table_share_a_code(Type server, Type client)
    {
        foreach (var table in new[] { server, client })
        {
            var codes = Codes(table).Values.ToList();
            Assert.Equal(codes.Count, codes.Distinct().Count());
        }
    }

    private static Dictionary<string, int> Codes(Type table) => table
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral && field.FieldType == typeof(int))
        .ToDictionary(field => field.Name, field => (int)field.GetRawConstantValue()!);
}
