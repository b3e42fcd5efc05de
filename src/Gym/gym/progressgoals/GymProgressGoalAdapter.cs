using Tarvolin.Server;

namespace Tarvolin.Gym.Save;

/// <summary>Turns the gym's milestones into progress goals (fire and forget).</summary>
public sealed class GymProgressGoalAdapter
{
    private readonly IProgressGoalsSystem _goals;

    public GymProgressGoalAdapter(IProgressGoalsSystem goals) => _goals = goals;

    public void SendProgressGoal(string goalId) => _goals.SendGoal(goalId);

    /// <summary>A new game's save was created.</summary>
    public void SendStartEvent() => SendProgressGoal(ProgressGoalsUtils.START_GOAL_ID);

    /// <summary>The first tutorial sequence was completed (the tutorial calls it).</summary>
    public void SendCompletedFirstTutorial() => SendProgressGoal(ProgressGoalsUtils.INITIAL_TUTORIAL_COMPLETED_ID);

    public void SendEvolutionGoal(int evolution) => SendProgressGoal(ProgressGoalsUtils.CreateProgressGoalID(evolution));
}
