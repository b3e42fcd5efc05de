using Platform.Hosting;
using Platform.Routines;

namespace Platform.Net;

/// <summary>
/// A request in flight. <see cref="Reply"/> is set on the main thread, in the first frame after the answer
/// arrived; a routine can <c>yield return</c> the operation to wait for it.
/// </summary>
public sealed class HttpOperation : WaitInstruction
{
    private readonly CancellationTokenSource _cancel = new();

    internal HttpOperation(string url) => Url = url;

    public string Url { get; }

    /// <summary>Null until completed on the main thread.</summary>
    public HttpReply? Reply { get; private set; }

    public bool IsDone => Reply is not null;

    /// <summary>Set when the owner was gone at completion, so the callback never ran.</summary>
    public bool WasDropped { get; private set; }

    internal CancellationToken Token => _cancel.Token;

    /// <summary>Abandons the request; its callback never runs.</summary>
    public void Abort()
    {
        WasDropped = true;
        _cancel.Cancel();
    }

    public override bool KeepWaiting(FrameTime time) => !IsDone && !WasDropped;

    internal void Complete(HttpReply reply, ILifetime? owner, Action<HttpReply>? onDone)
    {
        if (WasDropped) return;
        if (owner is { IsAlive: false })
        {
            WasDropped = true;
            return;
        }
        Reply = reply;
        onDone?.Invoke(reply);
    }
}
