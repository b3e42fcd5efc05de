/*
 * Swaps two slots of one inventory. InventoryCall supplies that inventory and the time, and this
 * class adds the two slot ids.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/InventoryService/Swap": swaps two slots of an inventory.
/// </summary>
public class CallSwap : InventoryCall
{
    public const string COMMAND = "/InventoryService/Swap";


    public CallSwap(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData) : base(services, serverSettings, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    [JsonIgnore] public string SoruceSlotID { set => AddParameter("sourceSlotId", value); }
    /// <summary>
    /// No target inventory is sent, so both slots belong to SourceInventoryId; CallMove is the call
    /// that names a second one.
    /// </summary>
    [JsonIgnore] public string TargetSlotID { set => AddParameter("targetSlotId", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallSwap>(callFactory, container);
}
