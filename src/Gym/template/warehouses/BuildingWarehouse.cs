using Tarvolin.Template;
using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Warehouses;

/// <summary>The live building instances by id; they refer to nothing, so every resolution succeeds.</summary>
public class BuildingWarehouse : DataWarehouse<Building>
{
}
