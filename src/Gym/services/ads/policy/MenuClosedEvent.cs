using Tarvolin.Core.Messaging;

namespace Tarvolin.Services.Ads.Policy;

/// <summary>A menu closed; the ad policy may then play an interstitial or offer a popup.</summary>
public sealed class MenuClosedEvent(object? menu, bool isVideoPromotionMenu = false) : IMessageBusEvent
{
    public object? Menu { get; } = menu;

    /// <summary>The closed menu is the video promotion menu (or a kind of it), which the policy ignores.</summary>
    public bool IsVideoPromotionMenu { get; } = isVideoPromotionMenu;
}
