using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>"Elite/StartTraining": starts training one attribute; the server sets the start and end by its own clock.</summary>
public sealed class CallEliteStartTraining : CallEliteBase
{
    public const string COMMAND = "Elite/StartTraining";

    public CallEliteStartTraining(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData)
        : base(services, serverSettings, player, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    /// <summary>Adds "attribute" and "start_time" after the id, in the order the server reads them.</summary>
    public void SetTraining(string attribute, int startTime)
    {
        AddParameter("attribute", attribute);
        AddParameter("start_time", startTime);
    }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallEliteStartTraining>(callFactory, container);
}
