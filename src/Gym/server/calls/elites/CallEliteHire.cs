/*
 * Names only the hire endpoint and leaves the rest to CallEliteBase: the caller sets EliteId
 * before sending, and the reply must carry "dynamicData", which fills the shared models.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>"Elite/Hire": hires an athlete.</summary>
public sealed class CallEliteHire : CallEliteBase
{
    public const string COMMAND = "Elite/Hire";

    public CallEliteHire(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData)
        : base(services, serverSettings, player, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallEliteHire>(callFactory, container);
}
