using Newtonsoft.Json;
using System.Globalization;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/CharacterService/EvolveCharacter": evolves a character into its evolution target.
/// </summary>
public class CallCharacterEvolve : CallBase
{
    public const string COMMAND = "/CharacterService/EvolveCharacter";

    public string message = "";
    public IGameDynamicModel dynamicData;
    public string id = "";

    private readonly CoreServerSettings _serverSettings;

    public CallCharacterEvolve(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData) : base(services)
    {
        _serverSettings = serverSettings;
        this.dynamicData = dynamicData;
    }

    public override void OnInject()
    {
        command = COMMAND;
        AddParameter("session", _serverSettings.session);
    }

    [JsonIgnore] public string Id { set => AddParameter("id", value); }
    [JsonIgnore] public int Time { set => AddParameter("time", value.ToString(CultureInfo.InvariantCulture)); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallCharacterEvolve>(callFactory, container);
}
