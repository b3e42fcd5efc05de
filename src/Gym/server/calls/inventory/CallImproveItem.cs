/*
 * Improves one existing item: the caller sets its dynamic id and the time, and the reply updates
 * the injected user and dynamic data.
 */
using Newtonsoft.Json;
using System.Globalization;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/ItemService/ImproveItem": improves an item.
/// </summary>
public class CallImproveItem : CallSessionAtCreation
{
    public const string COMMAND = "/ItemService/ImproveItem";

    public string message = "";
    public UserModel model;
    public IGameDynamicModel dynamicData;

    public CallImproveItem(CallServices services, CoreServerSettings serverSettings, UserModel model, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.model = model;
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    /// <summary>
    /// Invariant text keeps the digits and sign the same in any locale: 90 is sent as "90".
    /// </summary>
    [JsonIgnore] public int Time { set => AddParameter("Time", value.ToString(CultureInfo.InvariantCulture)); }
    /// <summary>
    /// The key here is "Id", though CallCraftItem sends its property of the same name as
    /// "dynamic_id".
    /// </summary>
    [JsonIgnore] public string DynamicItemId { set => AddParameter("Id", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallImproveItem>(callFactory, container);
}
