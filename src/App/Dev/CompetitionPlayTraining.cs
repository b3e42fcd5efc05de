#if DEBUG
using GameServer.Elites;
using GymApp.Startup;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;
using Tarvolin.Server;

namespace GymApp.Dev;

/// <summary>
/// Development builds: the competition play's athletes, freshly hired at level 1 everywhere, get the levels of some
/// weeks of training in the embedded server's own records (a day gives at most eight trainings), as the other plays
/// give money: the sprinter then runs near the top of a field of simulated athletes (levels 1 to 8), the lifter in
/// its middle. The game reads the levels from the server at its next start.
/// </summary>
internal static class CompetitionPlayTraining
{
    public static readonly IReadOnlyDictionary<string, (int STR, int AGI, int RES, int SPD)> LEVELS = new Dictionary<string, (int, int, int, int)>
    {
        ["ELITE_SPRINTER"] = (7, 7, 6, 8),
        ["ELITE_LIFTER"] = (5, 3, 4, 2),
    };

    /// <summary>Writes the levels of the hired athletes; true once written.</summary>
    public static bool Give(IStartupStage stage, UserModel? user)
    {
        if ((stage as GameStartupStage)?.Server?.Database is not { } database || user is not { id_user.Length: > 0 } player)
        {
            EngineLog.LogError("#Menus# The play has no embedded server to train its athletes on");
            return false;
        }
        // Under the storage lock the elite commands take.
        var written = database.WithStorageLocked(() =>
        {
            var elites = StoredElites.Read(database, player.id_user);
            if (!elites.HasValues) return false;
            foreach (var (id, (str, agi, res, spd)) in LEVELS)
                if (elites[id] is JObject elite) elite["attributes"] = new JObject { ["STR"] = str, ["AGI"] = agi, ["RES"] = res, ["SPD"] = spd };
            StoredElites.Write(database, player.id_user, elites);
            return true;
        });
        return written;
    }
}
#endif
