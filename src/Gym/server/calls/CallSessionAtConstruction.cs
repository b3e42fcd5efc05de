namespace Tarvolin.Server;

/// <summary>A call that takes the session when it is constructed, before its creation hook runs.</summary>
public abstract class CallSessionAtConstruction : CallBase
{
    protected CallSessionAtConstruction(CallServices services, CoreServerSettings serverSettings) : base(services) =>
        AddParameter("session", serverSettings.session);

    /// <summary>The command of the concrete call.</summary>
    protected abstract string Command { get; }

    public override void OnInject() => command = Command;
}
