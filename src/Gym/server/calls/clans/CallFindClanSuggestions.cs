using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server.Clans;

/// <summary>
/// "Clan/FindSuggestions": clans the server suggests to the player, as partial rows.
/// </summary>
public class CallFindClanSuggestions : CallSessionBinded
{
    public const string COMMAND = "Clan/FindSuggestions";

    public IGameDynamicModel dynamicData;

    /// <summary>The ids the reply lists; null when it carries none.</summary>
    public List<string>? clanIds;

    public CallFindClanSuggestions(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.dynamicData = dynamicData;
    }

    public override void OnInject() => command = COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallFindClanSuggestions>(callFactory, container);
}
