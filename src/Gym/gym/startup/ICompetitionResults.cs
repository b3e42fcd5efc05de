namespace Tarvolin.Gym.Startup;

/// <summary>
/// What the competition results at start need of the competitions: the current competition's times,
/// the player's result tier, paying the tier's prize, and the results menu.
/// <see cref="NoCompetitionResults"/> stands in until the competitions land.
/// </summary>
public interface ICompetitionResults
{
    int CompetitionStart { get; }
    int CompetitionEnd { get; }

    /// <summary>The player's result tier (-1 for none with results); false without results.</summary>
    bool TryGetResults(out int tier);

    /// <summary>Takes the tier's prize gems (the menu adds them back with its animation) and starts its booster.</summary>
    void GrantPrize(int tier);

    /// <summary>Shows the results menu; <paramref name="onHidden"/> when it closes.</summary>
    void ShowResultsMenu(int tier, Action onHidden);
}

/// <summary>Stand-in: there are never results.</summary>
public sealed class NoCompetitionResults : ICompetitionResults
{
    public int CompetitionStart => 0;
    public int CompetitionEnd => 0;

    public bool TryGetResults(out int tier)
    {
        tier = -1;
        return false;
    }

    public void GrantPrize(int tier) { }

    public void ShowResultsMenu(int tier, Action onHidden) => onHidden();
}
