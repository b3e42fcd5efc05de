using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>"Season/GetPremiumPrize": claims the premium prize of one step, and its free prize when still open.</summary>
public sealed class CallSeasonPassGetPremiumPrize : CallSeasonPassBase
{
    public const string COMMAND = "Season/GetPremiumPrize";

    public CallSeasonPassGetPremiumPrize(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData)
        : base(services, serverSettings, player, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    /// <summary>The step's free prize was claimed by this call too.</summary>
    [JsonProperty("freeClaimed")] public bool FreeClaimed { get; private set; }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallSeasonPassGetPremiumPrize>(callFactory, container);
}
