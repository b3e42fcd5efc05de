/*
 * Builds the report of one watched ad: OnInject sets the command, and each property setter stores
 * its value as a request parameter. The setters must therefore run before the call is sent, as
 * ProgressGoalsSystem.SendAdViewed does.
 */
using Tarvolin.Core.Data;
using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>"/ProgressGoal/AdViewed": one watched ad with its revenue; the reply may carry "dynamicData".</summary>
public sealed class CallAdViewed : CallSessionBinded
{
    public const string COMMAND = "/ProgressGoal/AdViewed";

    public IGameDynamicModel? dynamicData;

    public CallAdViewed(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData)
        : base(services, serverSettings) => this.dynamicData = dynamicData;

    public override void OnInject() => command = COMMAND;

    /// <summary>
    /// JsonIgnore keeps Json.NET away from these write-only properties, which exist to fill the
    /// request.
    /// </summary>
    [JsonIgnore] public double Revenue { set => AddParameter<double>("revenue", value); }
    [JsonIgnore] public string ExtraInfo { set => AddParameter("extra_info", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallAdViewed>(callFactory, container);
}
