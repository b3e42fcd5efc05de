using System.Globalization;
using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Tarvolin.Services.Purchases;

/// <summary>The parameters every store purchase sends to the server, for "Buy/InApp" and "Sales/Purchase" alike.</summary>
public static class InAppCallParameters
{
    /// <summary>The device's advertising id; on the desktop there is none, so the device model stands in.</summary>
    public static string Idfa(DeviceIdentity device) => string.IsNullOrEmpty(device.AdvertisingId) ? device.DeviceModel : device.AdvertisingId;

    /// <summary>The pack, its price texts and values, the advertising id and the store's receipt.</summary>
    public static void FillPurchase(this CallInApp call, InAppStaticModel pack, NativeInApp? product, StoreOrder order, string idfa)
    {
        float price = product?.priceValue ?? 0f;
        call.inApp = pack.id;
        call.Idfa = idfa;
        call.QuantityFloat = price;
        call.Quantity = price.ToString(CultureInfo.InvariantCulture);
        call.QuantityStrign = product?.price ?? "";
        call.CurrencyCode = product?.currencyCode ?? "";
        call.PackName = pack.id;
        call.OrderId = order.OrderId;
        call.PurchaseToken = order.Token;
    }
}
