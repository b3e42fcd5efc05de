using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Ads;

public sealed partial class VideoAdSystem
{
    public const string OFFERWALL_CATEGORY = "Offerwall";
    public const string OFFERWALL_OPENED = "OfferwallOpened";
    public const string OFFERWALL_CLOSED = "OfferwallClosed";

    private Action? _onOferwallOpenedAction;
    private Action? _onOferwallClosedAction;

    /// <summary>Whether a provider named in the configuration's order has an offerwall; never with an empty order.</summary>
    public bool IsOfferwallAvailable() => _adProvidersOrder.Count > 0 && OrderedProviders().Any(provider => provider.IsOfferwallAvailable());

    /// <summary>
    /// Opens the offerwall of the first provider in the configuration's order that has one; false when none
    /// opened it. The callbacks come from the provider's reports, each once per opening.
    /// </summary>
    public bool ShowOfferwall(Action? onOpened, Action? onClosed)
    {
        _onOferwallOpenedAction = onOpened;
        _onOferwallClosedAction = onClosed;
        foreach (var provider in OrderedProviders())
            if (provider.ShowOfferWall()) return true;
        return false;
    }

    private void OnOfferwallOpened()
    {
        Debug.Log("#Video# Offerwall opened");
        _analyticsProvider.SendEvent(new DesignEvent(OFFERWALL_OPENED, null, [OFFERWALL_CATEGORY]));
        _onOferwallOpenedAction?.Invoke();
    }

    private void OnOfferwallClosed()
    {
        Debug.Log("#Video# Offerwall closed");
        _analyticsProvider.SendEvent(new DesignEvent(OFFERWALL_CLOSED, null, [OFFERWALL_CATEGORY]));
        _onOferwallClosedAction?.Invoke();
    }
}
