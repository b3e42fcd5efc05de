using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Server;

namespace Tarvolin.Gym.WelcomeBack;

/// <summary>
/// Pays what the gyms earned while the game was closed: simulated from the loaded save's time to now,
/// kept as pending money, then handed to the welcome-back menu after an absence of at least
/// <see cref="MIN_TIME"/> seconds with main-gym money, or credited silently.
/// </summary>
public sealed class WelcomeBack
{
    public const int MIN_TIME = 120;

    /// <summary>How the start was settled.</summary>
    public enum eOutcome
    {
        NOTHING = 0,
        SILENT = 1,
        MENU = 2,
    }

    private readonly IGymGeneralModelSource _models;
    private readonly IOfflineProduction _production;
    private readonly IWelcomeBackMenu _menu;
    private readonly ITutorialGate _tutorial;
    private readonly CurrencySystem _currency;
    private readonly ISeasonSystem _season;
    private readonly ServerTimeController _clock;

    public WelcomeBack(IGymGeneralModelSource models, IOfflineProduction production, IWelcomeBackMenu menu, ITutorialGate tutorial,
        CurrencySystem currency, ISeasonSystem season, ServerTimeController clock)
    {
        _models = models;
        _production = production;
        _menu = menu;
        _tutorial = tutorial;
        _currency = currency;
        _season = season;
        _clock = clock;
    }

    /// <summary>Runs the welcome back; <paramref name="onShown"/> when the splash may go, <paramref name="onDone"/> when the step ends.</summary>
    public eOutcome Run(Action onShown, Action onDone)
    {
        var general = _models.General;
        var timestamp = general?.timestamp ?? 0;
        Debug.Log("Show welcome back menu");
        Debug.Log("welcome back menu - save timestamp: " + timestamp);
        var end = _clock.GetServerTimestamp();
        if (general?.mainGymModel is not { } main || timestamp <= 0 || _tutorial.IsTutorialDue())
        {
            Debug.Log("#UI# Welcome back menu shouldn't be shown. Not showing it.");
            onShown();
            onDone();
            return eOutcome.NOTHING;
        }
        var money = Simulate(timestamp, end, GymGeneralModel.MAIN_GYM_ID);
        var seasonShown = _season.CanShowSeasonGym(main.evolution, main.readyToEvolve) && general.seasonGymModel is not null;
        var seasonMoney = seasonShown ? Simulate(timestamp, end, GymGeneralModel.SEASON_GYM_ID) : 0d;
        if (end - timestamp >= MIN_TIME && money > 0d)
        {
            Debug.Log("#UI# Welcome back menu should and can be shown. Showing and waiting it to close.");
            _menu.Show(end - timestamp, money, seasonMoney, onShown, onDone);
            return eOutcome.MENU;
        }
        Debug.Log("#UI# Welcome back menu can't be shown or there is no need to show it. Adding money in the background.");
        Credit(money, GymGeneralModel.MAIN_GYM_ID);
        if (seasonShown) Credit(seasonMoney, GymGeneralModel.SEASON_GYM_ID);
        onShown();
        onDone();
        return eOutcome.SILENT;
    }

    private double Simulate(int from, int to, string gymId)
    {
        var money = _production.SimulateGymProduction(from, to, gymId);
        _currency.SetMoneyPending(money, gymId);
        return money;
    }

    private void Credit(double amount, string gymId) => _production.PayOfflineEarnings(amount, gymId);
}
