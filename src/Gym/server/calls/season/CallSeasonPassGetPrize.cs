/*
 * Claims a step's free prize by supplying just the command; the models and the prize_index
 * parameter come from CallSeasonPassBase, whose PrizeIndex must be set before the call is sent.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>"Season/GetPrize": claims the free prize of one season pass step.</summary>
public sealed class CallSeasonPassGetPrize : CallSeasonPassBase
{
    public const string COMMAND = "Season/GetPrize";

    public CallSeasonPassGetPrize(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData)
        : base(services, serverSettings, player, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallSeasonPassGetPrize>(callFactory, container);
}
