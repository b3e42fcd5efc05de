/*
 * Tests the local store from purchase through the signed order to its acknowledgement, along with
 * the conditions that refuse a purchase. Store opens a new store on the same folder at each call,
 * so a second call stands for the next start of the game and sees only what was written to disk.
 * The cashier records what it was asked, which shows whether a refusal came before the player saw
 * a dialog. The last two tests cover the displayed price and the signing key.
 */
using Tarvolin.Services.Purchases;
using Tarvolin.Services.Purchases.Store;

namespace Gym.Tests.Services.Purchases;

public sealed class LocalStoreTests : IDisposable
{
    /// <summary>
    /// The second product has a sku and nothing else, which makes it the invalid one for the error
    /// case.
    /// </summary>
    private const string CATALOGUE = """{"products": [{"sku": "gems_small", "title": "Gems", "price": "$1.99", "currencyCode": "USD", "priceValue": 1.99}, {"sku": "broken"}]}""";
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-store-" + Guid.NewGuid().ToString("N"));
    private readonly QueuedStoreCashier _cashier = new();

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// The defaults make a working store; a test passes a null catalogue or an empty key to take
    /// one condition away.
    /// </summary>
    private LocalStore Store(string? catalogue = CATALOGUE, string key = "k")
    {
        var store = new LocalStore(() => catalogue, _cashier, new StoreReceiptSigner(key), new StoreOrderBook(_folder));
        store.Initialize();
        return store;
    }

    [Fact]
    public void A_bought_product_becomes_a_signed_order_that_is_kept_until_acknowledged_across_starts()
    {
        var store = Store();
        StoreOrder? order = null;
        store.Purchase("gems_small", (result, o) => order = o);

        Assert.NotNull(order);
        // The token depends on the key, the order id and the sku alone, so a second signer with
        // the same key must reproduce it.
        Assert.Equal(new StoreReceiptSigner("k").Sign(order!.OrderId, "gems_small"), order.Token);
        Assert.DoesNotContain(order.Token, order.ToString());
        // Logged copies of the "Buy/InApp" request keep the order id and leave the token out.
        var logged = Newtonsoft.Json.Linq.JObject.Parse(Tarvolin.Server.PersonalDataFilter.Strip($$"""{"orderId":"{{order.OrderId}}","purchaseToken":"{{order.Token}}"}"""));
        Assert.Equal(order.OrderId, (string?)logged["orderId"]);
        Assert.Null(logged["purchaseToken"]);
        // The order read back by a new store is compared by value with the one handed to the
        // callback.
        Assert.Equal(order, Assert.Single(Store().PendingOrders));

        // One instance acknowledges and another one looks, so the removal must have reached the
        // file.
        Store().Acknowledge(order.OrderId);
        Assert.Empty(Store().PendingOrders);
    }

    [Theory]
    [InlineData(null, "k", "gems_small")]
    [InlineData("not json", "k", "gems_small")]
    [InlineData(CATALOGUE, "", "gems_small")]
    [InlineData(CATALOGUE, "k", "broken")]
    public void Without_a_catalogue_a_key_or_a_valid_product_a_purchase_ends_as_an_error(string? catalogue, string key, string sku)
    {
        var store = Store(catalogue, key);
        PURCHASE_RESULT? result = null;

        store.Purchase(sku, (r, _) => result = r);

        Assert.Equal(PURCHASE_RESULT.ERROR, result);
        // The purchase is refused before the cashier is asked, so no question is shown for
        // something that can't be sold.
        Assert.Empty(_cashier.Asked);
    }

    [Fact]
    public void An_unreadable_order_file_is_kept_aside_before_new_orders_are_written()
    {
        // The order file lies in this subfolder, and WriteAllText does not create missing folders.
        Directory.CreateDirectory(Path.Combine(_folder, "store"));
        File.WriteAllText(Path.Combine(_folder, StoreOrderBook.FILE), "{broken");

        Store().Purchase("gems_small", (_, _) => { });

        // The damaged text must survive unchanged under the .bad name while the new order goes
        // into a fresh file.
        Assert.Equal("{broken", File.ReadAllText(Path.Combine(_folder, StoreOrderBook.FILE + ".bad")));
        Assert.Single(Store().PendingOrders);
    }

    [Fact]
    public void On_a_japanese_device_the_price_is_the_yen_sign_and_the_yen_amount()
    {
        var product = new NativeInApp("p", "t", "d", "$1.20", "$", "JPY", 120f);

        // The language picks the text: "ja" builds it from the numeric 120, any yen sign first,
        // while "en" returns the store's own "$1.20".
        Assert.StartsWith("¥", product.PriceFor("ja"));
        Assert.Contains("120", product.PriceFor("ja"));
        Assert.Equal("$1.20", product.PriceFor("en"));
    }

    [Fact]
    public void The_store_key_is_made_once_per_data_folder()
    {
        string key = StoreReceiptKey.LoadOrCreate(_folder);

        Assert.True(key.Length >= 32);
        Assert.Equal(key, StoreReceiptKey.LoadOrCreate(_folder));
        Assert.NotEqual(key, StoreReceiptKey.LoadOrCreate(_folder + "-other"));
        // This folder lies beside _folder and not in it, so Dispose would leave it behind.
        Directory.Delete(_folder + "-other", true);
    }
}
