using System.Globalization;
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// Base of the inventory calls: the source inventory ("dynamicInventoryId") and the server time
/// ("time", as decimal text), with the session added at creation.
/// </summary>
public abstract class InventoryCall : CallSessionAtCreation
{
    [JsonIgnore] public CoreServerSettings serverSettings => _serverSettings;

    public IGameDynamicModel dynamicData;

    public string message = "";

    [JsonIgnore] public string inventoryId = "";

    protected InventoryCall(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.dynamicData = dynamicData;
    }

    [JsonIgnore]
    public string SourceInventoryId
    {
        set
        {
            inventoryId = value;
            AddParameter("dynamicInventoryId", value);
        }
    }

    [JsonIgnore] public int Time { set => AddParameter("time", value.ToString(CultureInfo.InvariantCulture)); }
}
