using System.Globalization;
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// Base of the chest calls: the chest instance ("id") and the server time ("time", as decimal
/// text), with the session added when the call is made; replies refresh the user and the game data.
/// </summary>
public abstract class CallChestsBase : CallSessionAtConstruction
{
    public IGameDynamicModel dynamicData;
    public IGameStaticModel gameData;
    public UserModel player;

    protected CallChestsBase(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData,
        IGameStaticModel gameData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
        this.gameData = gameData;
    }

    [JsonIgnore] public string Id { set => AddParameter("id", value); }

    [JsonIgnore] public int Time { set => AddParameter("time", value.ToString(CultureInfo.InvariantCulture)); }
}
