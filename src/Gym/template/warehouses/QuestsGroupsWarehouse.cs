using Tarvolin.Template;
using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Warehouses;

/// <summary>The live quest groups by id; a group resolves once every quest its record lists is registered.</summary>
public class QuestsGroupsWarehouse : DataWarehouse<QuestGroup>
{
    private readonly QuestsWarehouse _questsWarehouse;

    public QuestsGroupsWarehouse(QuestsWarehouse questsWarehouse) => _questsWarehouse = questsWarehouse;

    protected override bool ResolveReferences(QuestGroup model)
    {
        if (model?.Quests is null)
            return false;
        bool allFound = true;
        foreach (string questId in model.Data.quests)
        {
            if (_questsWarehouse.Find(questId) is { } quest)
                model.Quests[quest.Id] = quest;
            else
                allFound = false;
        }
        return allFound;
    }
}
