using Tarvolin.Server;

namespace Tarvolin.Services.Analytics.Funnel;

/// <summary>The funnel named by the user's server-set index (-1 or out of range: none).</summary>
public sealed class FunnelSystem(FunnelSettings settings, Func<UserModel?> userModel) : IFunnelSystem
{
    private int Funnel => userModel()?.funnel ?? -1;

    public bool HasFunnel => Funnel >= 0 && Funnel < settings.funnelNames.Length;

    public string FunnelId => HasFunnel ? settings.funnelNames[Funnel] : "";
}
