using Newtonsoft.Json.Linq;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;

namespace Tarvolin.Progression.Competitions;

/// <summary>
/// The player's athletes as the server's elite records say ({"hired", "attributeTraining", "attributes"}). They are
/// there from the login on, so the first initialisation after a start already counts the hired athletes.
/// </summary>
public sealed class ServerEliteRecords(GymGameDynamicModel? dynamicModel, GymGameStaticModel? staticModel) : ICompetitionElites
{
    public int GetEliteHiredCount()
    {
        if (dynamicModel is null) return 0;
        int count = 0;
        foreach (var (id, record) in dynamicModel.elites)
            if (Hired(record) && staticModel?.GetEliteStaticModel(id) is not null) count++;
        return count;
    }

    public bool IsHired(string eliteId) => Record(eliteId) is { } record && Hired(record);

    public bool IsTraining(string eliteId) =>
        Record(eliteId)?["attributeTraining"] is JValue { Type: JTokenType.String } training && (string?)training != EliteModel.NO_TRAINING;

    public int GetLevel(string eliteId, EliteModel.EAttributes attribute) =>
        Record(eliteId)?["attributes"]?[attribute.ToString()] is JValue { Type: JTokenType.Integer } level ? (int)level : 0;

    private JObject? Record(string eliteId) => dynamicModel?.GetEliteCharacter(eliteId);

    // A record without "hired" came from before hiring was on the server: it names a hired athlete.
    private static bool Hired(JObject record) => record["hired"] is not JValue { Type: JTokenType.Boolean } hired || (bool)hired;
}
