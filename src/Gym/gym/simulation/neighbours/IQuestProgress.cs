namespace Tarvolin.Gym.Simulation.Neighbours;

/// <summary>What the gym system asks of the quests: a statistic changed, so refresh the active quests' progress.</summary>
public interface IQuestProgress
{
    void RefreshActiveQuests();
}
