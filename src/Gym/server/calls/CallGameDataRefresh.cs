/*
 * Requests the static game data again: the container supplies the model and settings, OnInject
 * adds command and session at creation, and the caller adds the user id.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>"GameData/Refresh": the static game data in the reply member "gameData", filled in place, not cached.</summary>
public class CallGameDataRefresh : CallBase
{
    public const string COMMAND = "GameData/Refresh";

    public IGameStaticModel gameData;

    private readonly CoreServerSettings _serverSettings;

    public CallGameDataRefresh(CallServices services, IGameStaticModel gameData, CoreServerSettings serverSettings) : base(services)
    {
        this.gameData = gameData;
        _serverSettings = serverSettings;
    }

    public override void OnInject()
    {
        command = COMMAND;
        AddParameter("session", _serverSettings.session);
    }

    /// <summary>
    /// JsonIgnore keeps Json.NET from using this setter, so reading JSON into the call cannot add a
    /// parameter.
    /// </summary>
    [JsonIgnore] public string id_user { set => AddParameter("id_user", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallGameDataRefresh>(callFactory, container);
}
