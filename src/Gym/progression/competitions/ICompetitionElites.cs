using Tarvolin.Gym.Elites;

namespace Tarvolin.Progression.Competitions;

/// <summary>What the competitions read of the player's elite athletes.</summary>
public interface ICompetitionElites
{
    /// <summary>Hired athletes the static data knows.</summary>
    int GetEliteHiredCount();

    bool IsHired(string eliteId);

    bool IsTraining(string eliteId);

    /// <summary>The athlete's level of an attribute; 0 when it has none.</summary>
    int GetLevel(string eliteId, EliteModel.EAttributes attribute);
}
