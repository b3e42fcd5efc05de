using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Season;
using Tarvolin.Gym.Surface;
using Tarvolin.Progression.Statues;
using Tarvolin.Server;

namespace Tarvolin.Menus.Season.Pass;

/// <summary>
/// What the season pass menu and its claim popup read: the season's steps, the season gym's lifetime money they are
/// measured on, the indices of the last free and premium prizes the server granted, whether the premium pass is owned,
/// and which statues the player already owns.
/// </summary>
public sealed class SeasonPassTrack
{
    private readonly ISeasonSystem _season;
    private readonly CurrencySystem _currency;
    private readonly UserModel _user;
    private readonly IGymReadings _readings;
    private readonly StatueSystem? _statues;

    public SeasonPassTrack(ISeasonSystem season, CurrencySystem currency, UserModel user, IGymReadings readings, StatueSystem? statues = null)
    {
        _statues = statues;
        _season = season;
        _currency = currency;
        _user = user;
        _readings = readings;
    }

    /// <summary>The season's steps in order; empty without a season or a prize list.</summary>
    public IReadOnlyList<SeasonPrizeBundleModel> Steps => _season.GetSeasonPrizes() ?? Array.Empty<SeasonPrizeBundleModel>();

    public string SeasonId => _season.GetSeasonID() ?? "";

    public double LifetimeMoney => _currency.GetLifeTimeMoney(GymGeneralModel.SEASON_GYM_ID);

    /// <summary>The last free step claimed; -1 before any.</summary>
    public int FreeIndex => _user.seasonFreePrizeIndex;

    /// <summary>The last premium step claimed; -1 before any.</summary>
    public int PremiumIndex => _user.seasonPremiumPrizeIndex;

    public bool PremiumOwned => _readings.PremiumSeasonPassPurchased.CurrentValue;

    /// <summary>Whether the player owns that statue at that tier or a higher one (none without the statues).</summary>
    public bool HasStatueAtLevel(string statueId, int level) => _statues?.HasStatueAtLevel(statueId, level) == true;
}
