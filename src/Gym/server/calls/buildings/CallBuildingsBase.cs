using System.Globalization;
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// Base of the building engine's calls: the building instance ("Id") and the server time of the
/// operation ("Time", as decimal text), with the session added at creation; replies refresh the
/// user and the dynamic data.
/// </summary>
public abstract class CallBuildingsBase : CallSessionAtCreation
{
    public UserModel player;
    public IGameDynamicModel dynamicData;

    [JsonIgnore] public CoreServerSettings serverSettings => _serverSettings;

    [JsonIgnore] public string buildingId = "";

    public string message = "";

    protected CallBuildingsBase(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    [JsonIgnore]
    public string Id
    {
        set
        {
            buildingId = value;
            AddParameter("Id", value);
        }
    }

    [JsonIgnore] public int Time { set => AddParameter("Time", value.ToString(CultureInfo.InvariantCulture)); }
}
