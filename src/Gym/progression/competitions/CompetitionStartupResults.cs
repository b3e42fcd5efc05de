using Tarvolin.Gym.Startup;

namespace Tarvolin.Progression.Competitions;

/// <summary>
/// What the start-up task of the results asks of the competitions. The server has already put the result gems in
/// the wallet, so handing out the prize here only starts the tier's booster; the menu's claim plays the gems in.
/// </summary>
public sealed class CompetitionStartupResults(CompetitionSystem competitions, CompetitionBoosterController booster,
    Func<ICompetitionResultsMenu?> menu) : ICompetitionResults
{
    public int CompetitionStart => competitions.GetCurrentCompetition()?.StartTimestamp ?? 0;

    public int CompetitionEnd => competitions.GetCurrentCompetition()?.EndTimestamp ?? 0;

    public bool TryGetResults(out int tier) => competitions.TryGetResults(out tier);

    public void GrantPrize(int tier)
    {
        if (competitions.GetCurrentCompetition()?.GetPrize(tier) is { boosterID.Length: > 0 } prize)
            booster.StartBooster(prize.boosterDuration, prize.boosterID);
    }

    public void ShowResultsMenu(int tier, Action onHidden)
    {
        if (menu() is { } results) results.ShowResultsMenu(onHidden);
        else onHidden();
    }
}
