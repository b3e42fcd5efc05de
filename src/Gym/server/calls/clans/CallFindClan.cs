using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server.Clans;

/// <summary>
/// "Clan/FindClan": the clans whose name is like the fuzzy name, as partial rows.
/// </summary>
public class CallFindClan : CallSessionBinded
{
    public const string COMMAND = "Clan/FindClan";

    public IGameDynamicModel dynamicData;

    /// <summary>The ids the reply lists; null when it carries none.</summary>
    public List<string>? clanIds;

    public CallFindClan(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.dynamicData = dynamicData;
    }

    public override void OnInject() => command = COMMAND;

    [JsonIgnore] public string FuzzyName { set => AddParameter("fuzzyName", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallFindClan>(callFactory, container);
}
