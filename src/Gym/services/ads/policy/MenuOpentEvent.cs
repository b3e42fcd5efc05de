using Tarvolin.Core.Messaging;

namespace Tarvolin.Services.Ads.Policy;

/// <summary>A menu opened; the ad policy then decides the banner.</summary>
public sealed class MenuOpentEvent(object? menu) : IMessageBusEvent
{
    public object? Menu { get; } = menu;
}
