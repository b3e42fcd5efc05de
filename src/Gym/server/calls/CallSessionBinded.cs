namespace Tarvolin.Server;

/// <summary>A call that sends the session current at the moment it is sent.</summary>
public abstract class CallSessionBinded : CallBase
{
    protected CallSessionBinded(CallServices services, CoreServerSettings serverSettings) : base(services) =>
        _serverSettings = serverSettings;

    protected readonly CoreServerSettings _serverSettings;

    public override void Call(Action<CallBase>? actionOnOk, Action<CallBase>? actionOnFail)
    {
        AddParameter("session", _serverSettings.session);
        base.Call(actionOnOk, actionOnFail);
    }
}
