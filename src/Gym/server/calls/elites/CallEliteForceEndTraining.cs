using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>"Elite/ForceEndTraining": finishes a training now; the server charges the gems of its own time left.</summary>
public sealed class CallEliteForceEndTraining : CallEliteBase
{
    public const string COMMAND = "Elite/ForceEndTraining";

    public CallEliteForceEndTraining(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData)
        : base(services, serverSettings, player, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    /// <summary>"current_time" goes before the id, as the server's parameters are listed.</summary>
    public void SetCurrentTime(int currentTime) => AddParameter("current_time", currentTime);

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallEliteForceEndTraining>(callFactory, container);
}
