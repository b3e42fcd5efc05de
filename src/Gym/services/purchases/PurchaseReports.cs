/*
 * Turns the stages of a pack purchase into analytics events: one when the checkout begins, before
 * the store is asked to charge, and a group once the server has granted the pack.
 */
using Tarvolin.Core.Data;
using Tarvolin.Services.Analytics;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Purchases;

/// <summary>The analytics of a granted pack: the design event, the business event and one resource event per filled slot.</summary>
public sealed class PurchaseReports(IAnalyticsProvider analytics)
{
    public void Checkout(InAppStaticModel pack, NativeInApp product) =>
        analytics.SendEvent(new CheckoutInitiatedEvent(pack.code, pack.id, product.priceValue, product.currencyCode));

    public void Granted(InAppStaticModel pack, NativeInApp? product, string context)
    {
        analytics.SendEvent(new DesignEvent(pack.id, new Dictionary<string, string>(), [context, "InApp"]));
        // A pack without a loaded store product is still reported, with price 0 and empty texts.
        analytics.SendEvent(new BusinessEvent(pack.code, pack.id, product?.priceValue ?? 0f, product?.price ?? "", product?.currencyCode ?? "", context));
        for (int slot = 0; slot < pack.GetResourcesCount(); slot++)
        {
            string? resource = pack.GetResourceType(slot);
            int amount = pack.GetResourceAmount(slot);
            // Empty slots send nothing: amounts 100, 0 and 50 with real resource names give two
            // events.
            if (amount > 0 && !string.IsNullOrEmpty(resource) && resource != InAppStaticModel.EMPTY_SLOT)
                analytics.SendEvent(new ResourceEvent(ResourceEvent.EType.Addition, context, pack.id, amount, resource));
        }
    }
}
