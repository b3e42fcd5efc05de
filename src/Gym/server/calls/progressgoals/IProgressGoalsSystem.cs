namespace Tarvolin.Server;

/// <summary>Reports the player's progress goals, watched ads and the no-ads conversion to the server.</summary>
public interface IProgressGoalsSystem
{
    /// <summary>Reports a goal id, fire and forget.</summary>
    void SendGoal(string goalId);

    /// <summary>Reports a goal with an optional extra text and up to three more player tags (empty ones are not sent).</summary>
    void SendGoalWithExtraData(string goalId, string extraData, string tag2, string tag3, string tag4,
        Action<CallBase>? onSuccess, Action<CallBase>? onFail);

    /// <summary>Reports that the player bought the no-ads state.</summary>
    void SendNoAdsConverted();

    /// <summary>Reports one watched ad with its revenue and an extra text.</summary>
    void SendAdViewed(double revenue, string extra_info);
}
