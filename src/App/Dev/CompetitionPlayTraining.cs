#if DEBUG
using GameServer.Elites;
using GymApp.Startup;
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
    /// <summary>Each athlete's levels, in the server's order of the attributes (<see cref="EliteCommands.ATTRIBUTES"/>: STR, AGI, RES, SPD).</summary>
    public static readonly IReadOnlyDictionary<string, int[]> LEVELS = new Dictionary<string, int[]>
    {
        ["ELITE_SPRINTER"] = [7, 7, 6, 8],
        ["ELITE_LIFTER"] = [5, 3, 4, 2],
    };

    /// <summary>Writes the levels of the athletes; true once every one of them was hired and written, false (nothing written) before.</summary>
    public static bool Give(IStartupStage stage, UserModel? user)
    {
        if ((stage as GameStartupStage)?.Server?.Database is not { } database || user is not { id_user.Length: > 0 } player)
        {
            EngineLog.LogError("#Menus# The play has no embedded server to train its athletes on");
            return false;
        }
        // Under the storage lock the elite commands take.
        return database.WithStorageLocked(() =>
        {
            var elites = StoredElites.Read(database, player.id_user);
            if (LEVELS.Keys.Any(id => elites[id] is not JObject)) return false;
            foreach (var (id, levels) in LEVELS)
            {
                var attributes = new JObject();
                for (var i = 0; i < EliteCommands.ATTRIBUTES.Length; i++) attributes[EliteCommands.ATTRIBUTES[i]] = levels[i];
                elites[id]!["attributes"] = attributes;
            }
            StoredElites.Write(database, player.id_user, elites);
            return true;
        });
    }
}
#endif
