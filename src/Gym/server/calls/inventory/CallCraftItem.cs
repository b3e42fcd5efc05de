/*
 * Crafts a quantity of an item into a chosen inventory: the caller sets the item ids, quantity,
 * target and time, and the reply updates the user and dynamic data.
 */
using Newtonsoft.Json;
using System.Globalization;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "Item/Craft": crafts an item into an inventory.
/// </summary>
public class CallCraftItem : CallSessionAtCreation
{
    public const string COMMAND = "Item/Craft";

    public string message = "";
    public UserModel model;
    public IGameDynamicModel dynamicData;

    public CallCraftItem(CallServices services, CoreServerSettings serverSettings, UserModel model, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.model = model;
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    /// <summary>
    /// The key is "Time" with a capital, unlike the "time" of InventoryCall; the value is invariant
    /// decimal text.
    /// </summary>
    [JsonIgnore] public int Time { set => AddParameter("Time", value.ToString(CultureInfo.InvariantCulture)); }
    [JsonIgnore] public string DynamicItemId { set => AddParameter("dynamic_id", value); }
    [JsonIgnore] public string StaticItemId { set => AddParameter("item", value); }
    /// <summary>
    /// Passed as an int, whereas the inventory CallRemove sends its quantity as text, so the two
    /// aren't interchangeable.
    /// </summary>
    [JsonIgnore] public int Quantity { set => AddParameter<int>("quantity", value); }
    [JsonIgnore] public string TargetInventory { set => AddParameter("craft_inventory", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallCraftItem>(callFactory, container);
}
