using Tarvolin.Template;

namespace Tarvolin.Core.Warehouses;

/// <summary>The live arenas by id; they refer to nothing, so every resolution succeeds.</summary>
public class ArenasWarehouse : DataWarehouse<Arena>
{
}
