using Tarvolin.Services.Timing;

namespace Tarvolin.Services.SignIn;

/// <summary>
/// The headless interactive sign-in: each request takes the next queued answer with its delay (a refusal when
/// nothing is queued), so tests reach the success, the failure and an answer after the start-up's time-out.
/// </summary>
public sealed class QueuedSignInAsker(IDelayedCalls delayedCalls) : ISignInAsker
{
    private readonly Queue<(SignInOutcome Outcome, float Delay)> _answers = new();

    public int Asked { get; private set; }

    public void Enqueue(SignInOutcome outcome, float delaySeconds = 0f) => _answers.Enqueue((outcome, delaySeconds));

    public void Ask(string accountName, Action<bool> answer)
    {
        Asked++;
        var (outcome, delay) = _answers.Count > 0 ? _answers.Dequeue() : (SignInOutcome.Failure, 0f);
        if (outcome == SignInOutcome.NoAnswer) return;
        if (delay <= 0f) answer(outcome == SignInOutcome.Success);
        else delayedCalls.After(delay, () => answer(outcome == SignInOutcome.Success));
    }
}
