using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Tarvolin.Services.Purchases;

/// <summary>Buys packs for real money through the store and has the game server grant them.</summary>
public interface IInAppSystem
{
    /// <summary>The pack being bought (or last bought).</summary>
    InAppStaticModel? InApp { get; }

    PURCHASE_RESULT LastPurchaseResult { get; }

    /// <summary>Buys a pack and answers with the result; ignored while another purchase is in process.</summary>
    void Purchase(InAppStaticModel inApp, string context, Action<PURCHASE_RESULT> onPurchase);

    /// <summary>Buys a pack and answers with the "Buy/InApp" request (its <c>result</c>: 1 granted, -1 cancelled, -2 unavailable, 2 or a server code otherwise).</summary>
    void Purchase(InAppStaticModel inApp, string context, Action<CallInApp> onPurchaseEnds);
}
