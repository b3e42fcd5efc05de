namespace Tarvolin.Services.Analytics.Funnel;

/// <summary>The user's acquisition funnel, as the sales analytics read it.</summary>
public interface IFunnelSystem
{
    bool HasFunnel { get; }

    /// <summary>The funnel's name, or the empty text without one.</summary>
    string FunnelId { get; }
}
