using System.Globalization;
using Newtonsoft.Json;
using Tarvolin.Server;

namespace Tarvolin.Gym.Save;

/// <summary>"/Save/SaveData": stores the save's text on the server under its name and data time; the session is the one current when sent.</summary>
public sealed class CallSaveData : CallSessionBinded
{
    public const string COMMAND = "/Save/SaveData";

    public CallSaveData(CallServices services, CoreServerSettings serverSettings) : base(services, serverSettings)
    {
    }

    public override void OnInject() => command = COMMAND;

    /// <summary>The server time of the save, sent as decimal text.</summary>
    [JsonIgnore] public int data_time { set => AddParameter("data_time", value.ToString(CultureInfo.InvariantCulture)); }

    [JsonIgnore] public string data_name { set => AddParameter("data_name", value); }

    [JsonIgnore] public string body { set => AddParameter("body", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallSaveData>(callFactory, container);
}
