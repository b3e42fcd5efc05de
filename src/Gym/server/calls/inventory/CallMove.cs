/*
 * Moves an item between inventories. InventoryCall supplies the source inventory and the time, and
 * this class adds the source slot and the target, so the caller sets five values before sending.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/InventoryService/Move": moves an item to a slot of another inventory.
/// </summary>
public class CallMove : InventoryCall
{
    public const string COMMAND = "/InventoryService/Move";


    public CallMove(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData) : base(services, serverSettings, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    [JsonIgnore] public string SoruceSlotID { set => AddParameter("sourceSlotId", value); }
    /// <summary>
    /// Only the target; the source goes through SourceInventoryId, which also keeps the id in
    /// inventoryId.
    /// </summary>
    [JsonIgnore] public string TargetInventoryId { set => AddParameter("targetInventoryId", value); }
    [JsonIgnore] public string TargetSlotID { set => AddParameter("targetSlotId", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallMove>(callFactory, container);
}
