using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server.CombatLog;

/// <summary>
/// "CombatLog/RefreshData": asks the server to refresh the player's combat log. It carries the
/// player's id and the server time from the moment it is made, and the session when it is sent: the
/// server acts for the session's user, never for the id sent.
/// </summary>
public class CallRefreshCombatLog : CallSessionBinded
{
    public const string COMMAND = "CombatLog/RefreshData";

    private readonly UserModel _player;
    private readonly ServerTimeController _serverTime;

    /// <summary>Held for a game that reads log rows from the reply's "dynamicData"; nothing reads it here.</summary>
    public IGameDynamicModel gameData;

    public CallRefreshCombatLog(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel gameData,
        ServerTimeController serverTime) : base(services, serverSettings)
    {
        _player = player;
        this.gameData = gameData;
        _serverTime = serverTime;
    }

    [JsonIgnore] public string UserId { set => AddParameter("id_user", value); }
    [JsonIgnore] public int Time { set => AddParameter<int>("time", value); }

    public override void OnInject()
    {
        command = COMMAND;
        UserId = _player.id_user;
        Time = _serverTime.GetServerTimestamp();
    }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallRefreshCombatLog>(callFactory, container);
}
