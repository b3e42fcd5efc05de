/*
 * Carries one reached goal to the server. Each property setter adds one request parameter, so a
 * property that is left alone adds none, which is how ProgressGoalsSystem omits empty tags. The
 * version is added last, when the call is sent.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>"/ProgressGoal/ProgressGoalReached": one reached goal with its tags; the application's version goes with it.</summary>
public sealed class CallProgressGoalReached : CallSessionBinded
{
    public const string COMMAND = "/ProgressGoal/ProgressGoalReached";

    public CallProgressGoalReached(CallServices services, CoreServerSettings serverSettings) : base(services, serverSettings)
    {
    }

    public override void OnInject() => command = COMMAND;

    [JsonIgnore] public string Goal { set => AddParameter("goal", value); }
    [JsonIgnore] public string ExtraData { set => AddParameter("extra_body", value); }
    [JsonIgnore] public string PlayerTag1 { set => AddParameter("player_tag_1", value); }
    [JsonIgnore] public string PlayerTag2 { set => AddParameter("player_tag_2", value); }
    [JsonIgnore] public string PlayerTag3 { set => AddParameter("player_tag_3", value); }
    [JsonIgnore] public string PlayerTag4 { set => AddParameter("player_tag_4", value); }

    /// <summary>
    /// Adding the version here spares the callers from setting it, and it has to happen before
    /// base.Call sends the parameters.
    /// </summary>
    public override void Call(Action<CallBase>? actionOnOk, Action<CallBase>? actionOnFail)
    {
        // Invariant formatting keeps the version text the same whatever the device's locale.
        AddParameter("app_version", Services.GameSettings.APP_VERSION.ToString(CultureInfo.InvariantCulture));
        base.Call(actionOnOk, actionOnFail);
    }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallProgressGoalReached>(callFactory, container);
}
