/*
 * Makes the storage throw at a chosen step of a paying command, restarts the server and sends the
 * same request twice more. Grants lists the commands, the failing steps and the gem change of
 * each; Request builds a valid body for the command. The gem balance is read before the failure,
 * after it and at the end, which shows that the failed try left nothing and the two later ones
 * paid once between them.
 */
using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Storage;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Storage;

/// <summary>
/// A grant-once command whose storage fails between the grant and the order mark, or before the
/// commit, as a killed server would: after a restart the same order or request pays exactly once.
/// </summary>
public sealed class GrantCrashTests : IDisposable
{
    /// <summary>
    /// Used both for the server's receipt check and for signing in Order; the two must agree, or
    /// the purchases would be refused.
    /// </summary>
    private const string KEY = "crash-store-key";
    private readonly ServerFixture _fixture = new(options =>
    {
        options.StoreReceiptKey = KEY;
        // Ties the sale to the same product that Order names, so a sale purchase carries an
        // ordinary receipt for GEMS_SMALL.
        options.Sales = JObject.Parse("""{"SALE_1": {"inApp": "GEMS_SMALL"}}""");
    });
    private readonly ServerSession _user;

    public GrantCrashTests() => _user = new ServerSession(_fixture);

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Five commands times two failing steps give ten cases. The number is the expected gem change:
    /// purchases add 100, the video prize adds 5, and the two paid actions cost 20.
    /// </summary>
    public static TheoryData<string, string, int> Grants()
    {
        var data = new TheoryData<string, string, int>();
        foreach (string step in new[] { GameDatabase.STEP_BEFORE_ORDER_MARK, GameDatabase.STEP_BEFORE_COMMIT })
        {
            data.Add(PurchaseCommands.BUY_IN_APP, step, 100);
            data.Add(PurchaseCommands.PURCHASE_SALE, step, 100);
            data.Add(GameCallCommands.CLAIM_VIDEO_PRIZE, step, 5);
            data.Add(GameCallCommands.MULTIPLY_EARNINGS, step, -20);
            data.Add(GameCallCommands.LEVEL_UP_PREMIUM, step, -20);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Grants))]
    public void A_grant_failed_before_its_commit_leaves_nothing_and_pays_once_when_sent_again(string command, string step, int change)
    {
        int before = Gems();
        // Built once, so all three posts carry the same order or request id, which is how the
        // server recognises the repeat.
        JObject request = Request(command);
        // The database calls this with the name of each step it reaches. Throwing only on the
        // wanted name lets earlier steps run, so there is work to roll back.
        _fixture.Server.Database!.FaultInjector = name =>
        {
            if (name == step) throw new IOException("storage failed at " + name);
        };

        // A copy is posted each time, so nothing done to the body while sending can alter the next
        // try.
        JObject crashed = _user.Post(command, (JObject)request.DeepClone());
        int afterCrash = Gems();
        // The injector was set before the restart and no longer throws after it, so the next post
        // can succeed.
        _fixture.Restart();
        JObject granted = _user.Post(command, (JObject)request.DeepClone());
        JObject repeated = _user.Post(command, (JObject)request.DeepClone());

        Assert.Equal(ServerErrorCodes.UNEXPECTED_EXCEPTION, (int)crashed["errorCode"]!);
        Assert.Equal(before, afterCrash);
        // The repeat also reports success but pays nothing. With 50 gems and a purchase of 100,
        // the balance goes 50, 50 after the failure, 150, and stays 150.
        Assert.Equal((1, 1), ((int)granted["result"]!, (int)repeated["result"]!));
        Assert.Equal(before + change, Gems());
        // Gems alone would not show a level given twice, so the research must stand at 1, not 2.
        if (command == GameCallCommands.LEVEL_UP_PREMIUM)
            Assert.Equal(1, StoredResearches.Level(_fixture.Server.Database!, _user.IdUser, "RUNNING_SPEED"));
    }

    private int Gems() => (int?)_user.StoredResources()["gems"] ?? 0;

    /// <summary>
    /// Purchases are identified by their order id, the other commands by a random request_id.
    /// </summary>
    private static JObject Request(string command) => command switch
    {
        PurchaseCommands.BUY_IN_APP => Order("O-crash"),
        PurchaseCommands.PURCHASE_SALE => Order("O-crash-sale", "SALE_1"),
        GameCallCommands.LEVEL_UP_PREMIUM => new JObject
        {
            ["request_id"] = Guid.NewGuid().ToString("N"), ["templateId"] = "RUNNING_SPEED", ["time"] = "1700000000",
        },
        _ => new JObject { ["request_id"] = Guid.NewGuid().ToString("N") },
    };

    private static JObject Order(string orderId, string? saleId = null)
    {
        // The token is the HMAC-SHA256 of "orderId|gems_small" under KEY, in lower-case hex. The
        // product is in lower case here although the order's inApp field is in upper case.
        string token = Convert.ToHexStringLower(System.Security.Cryptography.HMACSHA256.HashData(
            System.Text.Encoding.UTF8.GetBytes(KEY), System.Text.Encoding.UTF8.GetBytes(orderId + "|gems_small")));
        var order = new JObject { ["inApp"] = "GEMS_SMALL", ["orderId"] = orderId, ["purchaseToken"] = token };
        if (saleId is not null) order["saleId"] = saleId;
        return order;
    }
}
