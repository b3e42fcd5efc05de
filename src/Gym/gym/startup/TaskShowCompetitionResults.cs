using Platform.Injection;
using Tarvolin.Core.Tasking;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.WelcomeBack;
using Tarvolin.Server;

namespace Tarvolin.Gym.Startup;

/// <summary>
/// Shows the last competition's results once: only for the competition the player's claim stamp names,
/// not claimed before, within a day of its end, outside a tutorial and not on a first start.
/// </summary>
public sealed class TaskShowCompetitionResults : Task
{
    public const int MAX_SECONDS_AFTER_END = 86_400;

    private IGymGeneralModelSource? _models;
    private ICompetitionResults? _competitions;
    private ServerTimeController? _clock;
    private UserModel? _user;
    private ITutorialGate? _tutorial;

    [Inject]
    public void Load(IGymGeneralModelSource models, ICompetitionResults competitions, ServerTimeController clock, UserModel user, ITutorialGate tutorial)
    {
        _models = models;
        _competitions = competitions;
        _clock = clock;
        _user = user;
        _tutorial = tutorial;
    }

    protected override void DoStart()
    {
        if (!Show(Complete)) Complete();
    }

    /// <summary>Shows the results when due and returns true (completing when the menu closes); false when not shown.</summary>
    public bool Show(Action onClosed)
    {
        Debug.Log("Show competition results");
        var general = _models?.General;
        if (general is null || _competitions is null || _clock is null || _user is null) return NotShown();
        var claim = _user.lastCompetitionClaim;
        if (claim != _competitions.CompetitionStart || !_competitions.TryGetResults(out var tier)
            || general.lastClaimedCompetitionTimestamp >= claim || _tutorial?.IsTutorialDue() == true
            || general.timestamp <= 0 || _clock.GetServerTimestamp() > _competitions.CompetitionEnd + MAX_SECONDS_AFTER_END)
            return NotShown();
        general.lastClaimedCompetitionTimestamp = claim;
        Debug.Log("#UI# Competition results should and can be shown. Showing and waiting it to close.");
        if (tier >= 0) _competitions.GrantPrize(tier);
        _competitions.ShowResultsMenu(tier, onClosed);
        return true;
    }

    private static bool NotShown()
    {
        Debug.Log("#UI# Competition results shouldn't be shown. Not showing it.");
        return false;
    }
}
