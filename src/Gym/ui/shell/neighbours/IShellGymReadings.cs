namespace Tarvolin.UI.Shell.Neighbours;

/// <summary>
/// What the top bar reads of the gym system besides the money: whether the season gym is shown, the season's id
/// and each gym's money per minute from its areas and from its entry desks. The gym system gives the real
/// readings; until it binds them <see cref="NeutralShellGymReadings"/> answers.
/// </summary>
public interface IShellGymReadings
{
    /// <summary>The season gym is shown next to the main gym (its counter and tooltip part show).</summary>
    bool CanShowSeasonGym();

    /// <summary>The current season's id; empty without a season.</summary>
    string SeasonId { get; }

    /// <summary>Money per minute of the gym's built areas.</summary>
    double GetAreaProductionPerMinute(string gymId);

    /// <summary>Money per minute of the gym's entry desks.</summary>
    double GetEntryProductionPerMinute(string gymId);
}
