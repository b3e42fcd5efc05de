using Newtonsoft.Json;
namespace Tarvolin.Template;

/// <summary>What a quest claim granted.</summary>
public class QuestClaimCallData
{
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<GachaPrizesModel> gacha = new();
}
