namespace Tarvolin.Services.Analytics.Funnel;

/// <summary>The names of the acquisition funnels, by the index the server gives the user.</summary>
public sealed class FunnelSettings
{
    public string[] funnelNames { get; init; } = [];
}
