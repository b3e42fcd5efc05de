/*
 * Takes a quantity of one item out of the inventory set through InventoryCall.SourceInventoryId.
 * It is not the friends call of the same name in Tarvolin.Server.Friends.
 */
using Newtonsoft.Json;
using System.Globalization;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/InventoryService/Remove": removes a quantity of an item from an inventory.
/// </summary>
public class CallRemove : InventoryCall
{
    public const string COMMAND = "/InventoryService/Remove";


    public CallRemove(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData) : base(services, serverSettings, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    [JsonIgnore] public string ItemId { set => AddParameter("dynamicItemId", value); }
    /// <summary>
    /// Converted to invariant text before sending, so 3 becomes "3" and not a number.
    /// </summary>
    [JsonIgnore] public int Quantity { set => AddParameter("quantity", value.ToString(CultureInfo.InvariantCulture)); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallRemove>(callFactory, container);
}
