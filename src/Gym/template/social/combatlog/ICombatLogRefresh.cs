namespace Tarvolin.Template.Social;

/// <summary>The combat log's refresh request as the server connection sends it; reports whether the reply succeeded.</summary>
public interface ICombatLogRefresh
{
    void Send(Action<bool> onReply);
}
