/*
 * Defines small server calls for the engine tests, each with a nested factory through which the
 * call factory creates it. A call sets its command in OnInject, gathers parameters through its
 * setters, and has its public fields filled from the reply. The two base classes differ in when
 * the session is read.
 */
using Newtonsoft.Json;
using Tarvolin.Server;

namespace Gym.Tests.Server.Support;

/// <summary>A call written by the recipe: a command, parameter setters, reply fields, a shared model.</summary>
public class CallTestEcho : CallBase
{
    public string message = "";
    public UserModel player;

    private readonly CoreServerSettings _serverSettings;

    public CallTestEcho(CallServices services, UserModel player, CoreServerSettings serverSettings) : base(services)
    {
        // The field holds the shared model itself, so a "player" member in a reply updates the
        // user everyone sees.
        this.player = player;
        _serverSettings = serverSettings;
    }

    public string Command { set => command = value; }

    public override void OnInject()
    {
        command = "Test/Echo";
        // Reads the session while the call is being created; a later change of the setting does
        // not reach this call.
        AddParameter("session", _serverSettings.session);
    }

    /// <summary>
    /// Ignored for JSON so that a reply member of the same name cannot run the setter and change
    /// the parameters.
    /// </summary>
    [JsonIgnore] public string voice { set => AddParameter("voice", value); }
    [JsonIgnore] public int count { set => AddParameter<int>("count", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallTestEcho>(callFactory, container);
}

/// <summary>A call that adds the session when it is sent.</summary>
public class CallTestBound : CallSessionBinded
{
    public CallTestBound(CallServices services, CoreServerSettings serverSettings) : base(services, serverSettings)
    {
    }

    public override void OnInject() => command = "/Test/Bound";

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallTestBound>(callFactory, container);
}

/// <summary>Replaces <see cref="CallTestEcho"/> through <see cref="CallFactoryOverwrite{TReplaced,TReplacing}"/>.</summary>
public class CallTestEchoLoud : CallTestEcho
{
    public CallTestEchoLoud(CallServices services, UserModel player, CoreServerSettings serverSettings) : base(services, player, serverSettings)
    {
    }
}
