using Tarvolin.Template;

namespace Tarvolin.Core.Warehouses;

/// <summary>The live quests by id; they refer to nothing, so every resolution succeeds.</summary>
public class QuestsWarehouse : DataWarehouse<Quest>
{
}
