using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Social;

/// <summary>The live clans by id. A clan refers to nothing that must be resolved, so each one resolves at once.</summary>
public class ClanWarehouse : DataWarehouse<IClan>
{
    protected override bool ResolveReferences(IClan model) => true;
}
