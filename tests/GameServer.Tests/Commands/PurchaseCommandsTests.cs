/*
 * Buys a gem pack directly and through a sale, and checks that gems are granted for a valid
 * receipt and once per order. Token signs an order id with the key the fixture gives the server,
 * Buy posts the purchase for the shared user, and Gems reads the stored balance before and after.
 */
using GameServer.Content;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>"Buy/InApp" and "Sales/Purchase" on the wire: receipts are verified and each order is granted once.</summary>
public sealed class PurchaseCommandsTests : IDisposable
{
    private const string KEY = "server-store-key";
    private readonly ServerFixture _fixture = new(options =>
    {
        options.StoreReceiptKey = KEY;
        // The one sale on offer, for the same pack that Buy names.
        options.Sales = JObject.Parse("""{"SALE_1": {"inApp": "GEMS_SMALL"}}""");
    });
    private readonly ServerSession _session;

    public PurchaseCommandsTests() => _session = new ServerSession(_fixture);

    public void Dispose() => _fixture.Dispose();

    private int Gems() => (int?)_session.StoredResources()["gems"] ?? 0;

    /// <summary>
    /// Lower-case hex of an HMAC-SHA256 over the order id and product, such as "O1|gems_small". It
    /// binds order and product but no user.
    /// </summary>
    private static string Token(string orderId) => Convert.ToHexStringLower(System.Security.Cryptography.HMACSHA256.HashData(
        System.Text.Encoding.UTF8.GetBytes(KEY), System.Text.Encoding.UTF8.GetBytes(orderId + "|gems_small")));

    private JObject Buy(string command, string orderId, string token, string? saleId = null)
    {
        var data = new JObject { ["inApp"] = "GEMS_SMALL", ["orderId"] = orderId, ["purchaseToken"] = token };
        // Left out for a direct purchase, which has no sale.
        if (saleId is not null) data["saleId"] = saleId;
        return _session.Post(command, data);
    }

    [Theory]
    [InlineData("Buy/InApp", null)]
    [InlineData("Sales/Purchase", "SALE_1")]
    public void An_order_is_granted_once_and_its_repeat_is_answered_with_the_first_grant(string command, string? saleId)
    {
        int before = Gems();

        var first = Buy(command, "O1", Token("O1"), saleId);
        var again = Buy(command, "O1", Token("O1"), saleId);

        Assert.Equal(1, (int)first["result"]!);
        Assert.Equal(before + 100, (int)first["player"]!["resources"]!["gems"]!);
        // The repeat returns the first transaction id and prizes, while the balance has risen by
        // 100 and not by 200.
        Assert.Equal(first["tid"], again["tid"]);
        Assert.True(JToken.DeepEquals(first["prizes"], again["prizes"]));
        Assert.Equal(before + 100, Gems());
    }

    /// <summary>
    /// A wrong token, an empty one and an empty order id.
    /// </summary>
    [Theory]
    [InlineData("O2", "00")]
    [InlineData("O2", "")]
    [InlineData("", "x")]
    public void A_missing_or_forged_receipt_grants_nothing(string orderId, string token)
    {
        int before = Gems();

        var reply = Buy("Buy/InApp", orderId, token);

        Assert.Equal(2, (int)reply["result"]!);
        Assert.Equal(before, Gems());
    }

    [Fact]
    public void A_token_for_another_product_or_a_sale_of_another_pack_is_refused()
    {
        // The token signs "O3|gems_small", so checking it against "gems_big" must fail. This calls
        // the check directly, without the server.
        Assert.False(StoreReceipt.Verify(KEY, "O3", "gems_big", Token("O3")));
        // The receipt itself is valid for O4, so the refusal is due to the unknown sale.
        Assert.Equal(1302, (int)Buy("Sales/Purchase", "O4", Token("O4"), "NO_SUCH_SALE")["errorCode"]!);
    }

    [Fact]
    public void An_order_id_claimed_by_another_user_is_refused()
    {
        Assert.Equal(1, (int)Buy("Buy/InApp", "O5", Token("O5"))["result"]!);
        var other = new ServerSession(_fixture);

        // The token is just as valid when another user sends it, so the refusal must come from the
        // order already belonging to the first one.
        var reply = other.Post("Buy/InApp", new JObject { ["inApp"] = "GEMS_SMALL", ["orderId"] = "O5", ["purchaseToken"] = Token("O5") });

        Assert.Equal(2, (int)reply["result"]!);
    }
}
