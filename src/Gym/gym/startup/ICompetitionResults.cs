namespace Tarvolin.Gym.Startup;

/// <summary>
/// What the competition results at start need of the competitions: the current competition's times,
/// the player's result tier, paying the tier's prize, and the results menu.
/// </summary>
public interface ICompetitionResults
{
    int CompetitionStart { get; }
    int CompetitionEnd { get; }

    /// <summary>The player's result tier (-1 for none with results); false without results.</summary>
    bool TryGetResults(out int tier);

    /// <summary>Starts the tier's booster; the server has put its gems in the wallet already (the menu's claim only plays them in).</summary>
    void GrantPrize(int tier);

    /// <summary>Shows the results menu; <paramref name="onHidden"/> when it closes.</summary>
    void ShowResultsMenu(int tier, Action onHidden);
}
