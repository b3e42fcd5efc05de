using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The server's rankings (the progress file's "rankings"): each ranking is its authored rivals and the user, who
/// scores the ranking's points for every quest of the line they claimed; rows best first, ties keeping the user
/// below a rival. Answered as "rankingData" in the login, registration and ranking refresh replies.
/// </summary>
public static class RankingBoard
{
    public static JObject RankingData(CommandContext context, string idUser, string nick)
    {
        var rankings = new JObject();
        if (context.Options.Progress["rankings"] is JObject authored)
        {
            int claimed = QuestLine.ReadClaimed(context.Database.GetState(idUser, QuestLine.CLAIMED_STATE)).Count;
            foreach (var (id, token) in authored)
            {
                if (token is not JObject ranking) continue;
                int score = claimed * Math.Max(0, (int?)ranking["points_per_quest"] ?? 0);
                var rows = ((ranking["rivals"] as JArray)?.OfType<JObject>() ?? [])
                    .Select(rival => (Id: (string?)rival["id_user"] ?? "", Nick: (string?)rival["nick"] ?? "", Score: (int?)rival["ranking_score"] ?? 0))
                    .Where(row => row.Id != idUser)
                    .ToList();
                int place = rows.Count(row => row.Score >= score);
                rows.Insert(place, (idUser, nick, score));
                rankings[id] = new JObject
                {
                    ["ranking"] = new JArray(rows.Select(row => new JObject { ["id_user"] = row.Id, ["nick"] = row.Nick, ["ranking_score"] = row.Score })),
                    ["position"] = place + 1,
                    ["score"] = score,
                };
            }
        }
        return new JObject { ["rankings"] = rankings };
    }
}
