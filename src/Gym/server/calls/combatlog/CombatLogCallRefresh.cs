using Tarvolin.Template.Social;

namespace Tarvolin.Server.CombatLog;

/// <summary>Sends the combat log's refresh through its request factory and reports whether the reply succeeded.</summary>
public sealed class CombatLogCallRefresh : ICombatLogRefresh
{
    private readonly CallRefreshCombatLog.Factory _factory;

    public CombatLogCallRefresh(CallRefreshCombatLog.Factory factory) => _factory = factory;

    public void Send(Action<bool> onReply) => _factory.CreateCall().Call(_ => onReply(true), _ => onReply(false));
}
