/*
 * Sends a season pass claim as a premium or a free server call and turns its outcome into exactly
 * one of the caller's two callbacks per reply.
 */
using Tarvolin.Server;

namespace Tarvolin.Progression.Season;

/// <summary>The claims through "Season/GetPrize" and "Season/GetPremiumPrize", a fresh call per request.</summary>
public sealed class SeasonPassCallServer(CallFactory calls) : ISeasonPassServer
{
    public void Claim(int prizeIndex, bool premium, Action<bool> onOk, Action onFail)
    {
        if (premium)
        {
            if (calls.Create<CallSeasonPassGetPremiumPrize>() is not { } call)
            {
                Unavailable(onFail);
                return;
            }
            call.PrizeIndex = prizeIndex;
            // FreeClaimed is read inside the reply callback, since it is the reply that settles
            // it.
            call.Call(_ => onOk(call.FreeClaimed), _ => onFail());
            return;
        }
        if (calls.Create<CallSeasonPassGetPrize>() is not { } freeCall)
        {
            Unavailable(onFail);
            return;
        }
        freeCall.PrizeIndex = prizeIndex;
        freeCall.Call(_ => onOk(false), _ => onFail());
    }

    /// <summary>
    /// Failing through the callback matters: the pass controller's onFail clears its
    /// claim-in-progress flag, without which no further step would be claimed.
    /// </summary>
    private static void Unavailable(Action onFail)
    {
        Debug.LogError("#Season# The season pass request is not available");
        onFail();
    }
}
