using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Tarvolin.Services.Purchases;

/// <summary>Exchanges one in-game resource for another on the server.</summary>
public interface IInGameSystem
{
    InGameStaticModel? InGame { get; }

    PURCHASE_RESULT LastPurchaseResult { get; }

    /// <summary>Makes an exchange and answers with the result; ignored while another is in process.</summary>
    void Purchase(InGameStaticModel inGame, string context, Action<PURCHASE_RESULT> onPurchase);

    /// <summary>Makes an exchange and answers with the "Buy/InGame" request (its <c>result</c> 1 on success).</summary>
    void Purchase(InGameStaticModel inGame, string context, Action<CallInGame> onPurchaseEnds);
}
