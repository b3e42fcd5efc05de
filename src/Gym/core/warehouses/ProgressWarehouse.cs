using Tarvolin.Template;

namespace Tarvolin.Core.Warehouses;

/// <summary>The live progress entries by id; they refer to nothing, so every resolution succeeds.</summary>
public class ProgressWarehouse : DataWarehouse<Progress>
{
}
