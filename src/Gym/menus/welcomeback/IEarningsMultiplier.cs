using Tarvolin.Server;

namespace Tarvolin.Menus.WelcomeBack;

/// <summary>The gem multiplier of the offline earnings: the server takes the gems and answers whether it did.</summary>
public interface IEarningsMultiplier
{
    /// <summary>Sends one request; the callback gets success and, on failure, the server's error code.</summary>
    void Multiply(Action<bool, int> onFinished);
}

/// <summary>The multiplier through "/User/MultiplyEarnings": a fresh call per request, whose reply updates the player's gems.</summary>
public sealed class ServerEarningsMultiplier(CallFactory calls) : IEarningsMultiplier
{
    public const int UNAVAILABLE = -1;

    public void Multiply(Action<bool, int> onFinished)
    {
        var call = calls.Create<CallMultiplyEarnings>();
        if (call is null)
        {
            Debug.LogError("#UI# The earnings multiplier request is not available");
            onFinished(false, UNAVAILABLE);
            return;
        }
        call.Call(_ => onFinished(true, 0), failed => onFinished(false, failed.errorCode));
    }
}

/// <summary>Where no server connection is bound: every request fails.</summary>
public sealed class NoEarningsMultiplier : IEarningsMultiplier
{
    public void Multiply(Action<bool, int> onFinished) => onFinished(false, ServerEarningsMultiplier.UNAVAILABLE);
}
