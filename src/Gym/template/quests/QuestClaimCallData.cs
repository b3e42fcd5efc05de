namespace Tarvolin.Template;

/// <summary>What a quest claim granted.</summary>
public class QuestClaimCallData
{
    public List<GachaPrizesModel> gacha = new();
}
