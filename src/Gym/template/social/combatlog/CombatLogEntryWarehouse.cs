using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Social;

/// <summary>The live combat log entries by id, in registration order; an entry refers to nothing that must be resolved.</summary>
public class CombatLogEntryWarehouse : DataWarehouse<ICombatLogEntry>
{
    protected override bool ResolveReferences(ICombatLogEntry model) => true;
}
