namespace Window.Tests.Support;

/// <summary>A fact that sends a POSIX signal to a child process; skipped with the reason when it cannot be delivered here.</summary>
public sealed class SignalFactAttribute : FactAttribute
{
    public SignalFactAttribute(int signal)
    {
        if (SignalDelivery.WhyUndeliverable(signal) is { } reason) Skip = reason;
    }
}
