/*
 * Creates a fresh call for each report, sets its parameters and sends it. Goals all go through
 * SendGoalWithExtraData, while the other two reports pass no callbacks.
 */
namespace Tarvolin.Server;

/// <summary>Sends the progress-goal reports, one call object per report.</summary>
public sealed class ProgressGoalsSystem : IProgressGoalsSystem
{
    private readonly CallFactory _callFactory;
    private readonly UserModel _player;

    public ProgressGoalsSystem(CallFactory callFactory, UserModel player)
    {
        _callFactory = callFactory;
        _player = player;
    }

    /// <summary>
    /// The empty strings fail the checks below, so a plain goal carries just its id and, when the
    /// player has one, the first tag.
    /// </summary>
    public void SendGoal(string goalId) => SendGoalWithExtraData(goalId, "", "", "", "", null, null);

    public void SendGoalWithExtraData(string goalId, string extraData, string tag2, string tag3, string tag4,
        Action<CallBase>? onSuccess, Action<CallBase>? onFail)
    {
        var call = _callFactory.Create<CallProgressGoalReached>();
        // Without a call the report is dropped and neither callback runs, so callers cannot count
        // on an answer.
        if (call is null) return;
        call.Goal = goalId;
        if (!string.IsNullOrEmpty(extraData)) call.ExtraData = extraData;
        // The first tag comes from the player model, which is why the parameters start at tag2.
        if (!string.IsNullOrEmpty(_player.player_tag_1)) call.PlayerTag1 = _player.player_tag_1;
        if (!string.IsNullOrEmpty(tag2)) call.PlayerTag2 = tag2;
        if (!string.IsNullOrEmpty(tag3)) call.PlayerTag3 = tag3;
        if (!string.IsNullOrEmpty(tag4)) call.PlayerTag4 = tag4;
        call.Call(onSuccess, onFail);
    }

    public void SendNoAdsConverted() => _callFactory.Create<CallNoAdsConverted>()?.Call(null, null);

    public void SendAdViewed(double revenue, string extra_info)
    {
        var call = _callFactory.Create<CallAdViewed>();
        if (call is null) return;
        call.Revenue = revenue;
        call.ExtraInfo = extra_info;
        call.Call(null, null);
    }
}
