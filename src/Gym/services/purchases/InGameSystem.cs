/*
 * Runs one in-game exchange at a time: an accepted purchase stores its callback, sends the
 * exchange's id to the server, then records the result and answers the caller. LastPurchaseResult
 * doubles as the lock, since IN_PROCESS turns further purchases away until an answer, or a request
 * that cannot be created, replaces it. Both Purchase overloads share the same path and differ only
 * in which callback field they fill.
 */
using Tarvolin.Core.Data;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Purchases;

/// <summary>
/// Exchanges resources inside the game with "Buy/InGame"; the server prices the exchange from its
/// record. On success it reports a design event and the resource spent and gained. The restart
/// manager is left alone: nothing waits on a store.
/// </summary>
public sealed class InGameSystem(CallFactory callFactory, IAnalyticsProvider analytics) : IInGameSystem
{
    private Action<PURCHASE_RESULT>? _purchaseFinishedAction;
    private Action<CallInGame>? _onPurchaseEnds;
    private string _context = "";

    public InGameStaticModel? InGame { get; private set; }

    public PURCHASE_RESULT LastPurchaseResult { get; private set; } = PURCHASE_RESULT.SUCCESS;

    public void Initialize() => LastPurchaseResult = PURCHASE_RESULT.SUCCESS;

    public void Purchase(InGameStaticModel inGame, string context, Action<PURCHASE_RESULT> onPurchase)
    {
        if (!Accept(inGame, context)) return;
        _purchaseFinishedAction = onPurchase;
        // Clearing the other callback keeps End from answering the caller of an earlier exchange.
        _onPurchaseEnds = null;
        Send();
    }

    public void Purchase(InGameStaticModel inGame, string context, Action<CallInGame> onPurchaseEnds)
    {
        if (!Accept(inGame, context)) return;
        _onPurchaseEnds = onPurchaseEnds;
        _purchaseFinishedAction = null;
        Send();
    }

    /// <summary>
    /// Checks and takes the lock in one step. A refused call changes nothing, so the running
    /// exchange keeps its context and callbacks, and the refused caller's callback is not invoked.
    /// </summary>
    private bool Accept(InGameStaticModel inGame, string context)
    {
        if (LastPurchaseResult == PURCHASE_RESULT.IN_PROCESS || inGame is null) return false;
        InGame = inGame;
        _context = context ?? "";
        LastPurchaseResult = PURCHASE_RESULT.IN_PROCESS;
        return true;
    }

    private void Send()
    {
        var exchange = InGame!;
        var call = callFactory.Create<CallInGame>();
        if (call is null)
        {
            LastPurchaseResult = PURCHASE_RESULT.ERROR;
            _purchaseFinishedAction?.Invoke(PURCHASE_RESULT.ERROR);
            return;
        }
        call.inGame = exchange.id;
        call.Call(ok =>
        {
            // The lock is released before End runs, so the callback can already start the next
            // exchange.
            LastPurchaseResult = PURCHASE_RESULT.SUCCESS;
            analytics.SendEvent(new DesignEvent(exchange.id, new Dictionary<string, string>(), [_context, "InGame"]));
            analytics.SendEvent(new ResourceEvent(ResourceEvent.EType.Substraction, _context, exchange.id, exchange.amount, exchange.resource));
            // The two resource events are the two sides of one exchange: with amount 10 and
            // amount_result 500, 10 of resource are reported as spent and 500 of result_resource
            // as gained.
            analytics.SendEvent(new ResourceEvent(ResourceEvent.EType.Addition, _context, exchange.id, exchange.amount_result, exchange.result_resource));
            End(PURCHASE_RESULT.SUCCESS, (CallInGame)ok);
        }, failed =>
        {
            LastPurchaseResult = PURCHASE_RESULT.ERROR;
            End(PURCHASE_RESULT.ERROR, (CallInGame)failed);
        });
    }

    private void End(PURCHASE_RESULT result, CallInGame call)
    {
        if (_onPurchaseEnds is { } onPurchaseEnds) onPurchaseEnds(call);
        else _purchaseFinishedAction?.Invoke(result);
    }
}
