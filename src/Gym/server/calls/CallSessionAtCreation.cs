namespace Tarvolin.Server;

/// <summary>
/// A call that sends the session current when the call is made (its creation hook), so a call made
/// before a new login still carries the session it was made under.
/// </summary>
public abstract class CallSessionAtCreation : CallBase
{
    protected readonly CoreServerSettings _serverSettings;

    protected CallSessionAtCreation(CallServices services, CoreServerSettings serverSettings) : base(services) => _serverSettings = serverSettings;

    /// <summary>The command of the concrete call.</summary>
    protected abstract string Command { get; }

    public override void OnInject()
    {
        command = Command;
        AddParameter("session", _serverSettings.session);
    }
}
