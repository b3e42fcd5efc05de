/*
 * Walks the loaded tables and collects a message for each broken reference. Run is the only entry:
 * it creates one instance, calls the checks in turn, then logs the collected messages and returns
 * them. The checks share the problem list and mostly report through Require, which adds a message
 * only when the caller's existence test failed. Call it after the tables are filled, because on
 * empty tables the required records would be reported as missing. Research types without a record
 * take another path: they are logged as warnings and don't enter the returned list.
 */
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Configuration;

/// <summary>
/// Checks the game's static tables once after they load: every id a record names must exist where
/// it points, and the records the game starts from must be there. Each problem is logged with the
/// table, the record and the missing id; nothing is changed, since every lookup already falls back
/// (a season skips generators its table lacks, a missing record reads as none).
/// </summary>
public sealed class GymStaticDataCheck
{
    /// <summary>
    /// These ids are looked up in the main generator table only, not in the season's.
    /// </summary>
    private static readonly string[] REQUIRED_GENERATORS = { NewGameModelFactory.FIRST_ZONE_ID, NewGameModelFactory.FIRST_ENTRY_ID };
    private static readonly string[] REQUIRED_STORE_AREAS = { StoreAreaStaticModel.LOCKERS_ID, StoreAreaStaticModel.PARKING_ID };
    private static readonly string[] REQUIRED_BOOSTERS = { "BUS", "EXERCISES", "ENTRIES" };
    /// <summary>
    /// The controller names a generator record may carry. A new controller must be added here, or
    /// its generators will be reported as unknown.
    /// </summary>
    private static readonly string[] CONTROLLERS =
        { GymGeneralModel.ZONE_CONTROLLER, GymGeneralModel.CLASS_CONTROLLER, GymGeneralModel.ENTRY_CONTROLLER, GymGeneralModel.RINK_CONTROLLER };

    private readonly GymGameStaticModel _data;
    /// <summary>
    /// Messages stand in the order in which the checks ran, and Run returns this same list.
    /// </summary>
    private readonly List<string> _problems = new();

    /// <summary>
    /// Private so that each run goes through Run with a fresh list, and problems of an earlier load
    /// can't carry over.
    /// </summary>
    private GymStaticDataCheck(GymGameStaticModel data) => _data = data;

    /// <summary>Checks every table and logs each problem; the list of problems (empty for sound data).</summary>
    public static IReadOnlyList<string> Run(GymGameStaticModel data)
    {
        var check = new GymStaticDataCheck(data);
        check.CheckRequiredRecords();
        // The table name passed along serves the message text only; the second argument decides
        // what is checked.
        check.CheckGenerators("generators", data.GetGenerators());
        check.CheckGenerators("seasonGenerators", data.SeasonGeneratorTable);
        check.CheckSeasons();
        check.CheckSeasonPrizes();
        check.CheckCompetitions();
        check.CheckResearches();
        check.CheckMarketing();
        // Logging waits until the checks are done, so the log and the returned list hold the same
        // problems in the same order.
        foreach (var problem in check._problems) Debug.LogError("#GameData# " + problem);
        return check._problems;
    }

    private void CheckRequiredRecords()
    {
        // These calls leave out the member argument, so the text in brackets says who needs the
        // record instead of naming a record that points to it.
        foreach (var id in REQUIRED_GENERATORS) Require("generators", "(new game)", id, _data.GetGenerators().ContainsKey(id));
        foreach (var id in REQUIRED_STORE_AREAS) Require("storeAreas", "(new game)", id, _data.GetStoreAreas().ContainsKey(id));
        foreach (var id in REQUIRED_BOOSTERS) Require("boosters", "(boosters)", id, _data.BoosterTable.ContainsKey(id));
        Require("streetGenerators", "(main gym)", StreetIds.MAIN_STREET_ID,
            _data.GetStreetStaticModels().ContainsKey(StreetIds.MAIN_STREET_ID));
        Require("bonusCars", "(default)", "VIP", _data.VipTable.ContainsKey("VIP"));
        Require("bonusCars", "(vending payouts)", "VANS", _data.VipTable.ContainsKey("VANS"));
        Require("vendingMachines", "(vending)", "VENDING", _data.VendingMachineTable.ContainsKey("VENDING"));
        // The evolutions are a list without ids, so there is nothing to pass to Require and only
        // its emptiness is tested.
        if (_data.GetEvolutionCount() == 0) _problems.Add("Table 'evolutions' holds no step");
    }

    private void CheckGenerators(string table, IReadOnlyDictionary<string, GeneratorStaticModel> generators)
    {
        foreach (var (id, generator) in generators)
        {
            // Lookups go by the table key, while code holding a record sees its own id, so the two
            // must agree.
            if (generator.id != id) _problems.Add($"Table '{table}' record '{id}' carries the id '{generator.id}'");
            // IndexOf gives −1 for a name outside the list, and the comparison is case-sensitive.
            if (Array.IndexOf(CONTROLLERS, generator.controller) < 0)
                _problems.Add($"Table '{table}' record '{id}' names the unknown controller '{generator.controller}'");
            // The three lists are read as parallel by bonus level: 3 levels with 2 types is a
            // problem, while surplus types or parameters are accepted.
            if (generator.bonusType.Count < generator.bonusAtLevel.Count || generator.bonusParameter.Count < generator.bonusAtLevel.Count)
                _problems.Add($"Table '{table}' record '{id}' has fewer bonus types or parameters than bonus levels");
            // Same rule for the time reductions: 4 prices need at least 4 bonuses, and extra
            // bonuses pass.
            if (generator.timeReductionBonus.Length < generator.timeReductionPrice.Length)
                _problems.Add($"Table '{table}' record '{id}' has fewer time-reduction bonuses than prices");
        }
    }

    private void CheckSeasons()
    {
        foreach (var (id, season) in _data.SeasonTable)
        {
            foreach (var generator in season.generators)
                Require("seasons", id, generator, _data.SeasonGeneratorTable.ContainsKey(generator), "generators");
            // Tested against the season's own list, not the table, so a generator that exists but
            // isn't listed by this season is still reported.
            foreach (var generator in season.initial_generators)
                Require("seasons", id, generator, Array.IndexOf(season.generators, generator) >= 0, "initial_generators");
            // An empty text in either prize list counts as no prize and is skipped.
            foreach (var prize in season.free_prizes.Concat(season.premium_prizes).Where(prize => prize.Length > 0))
                Require("seasons", id, prize, _data.SeasonPrizeTable.ContainsKey(prize), "prizes");
            // The street id is built from the table key: a season "S1" needs the street "WALK_S1".
            var street = StreetIds.SEASON_STREET_PREFIX + id;
            Require("seasons", id, street, _data.GetStreetStaticModels().ContainsKey(street), "street");
        }
    }

    private void CheckSeasonPrizes()
    {
        foreach (var (id, prize) in _data.SeasonPrizeTable)
        {
            // The type decides which table type_id points into. GEMS has no case, so its fields go
            // unchecked.
            switch (prize.type)
            {
                case SeasonPrizeStaticModel.ePrizeType.TROPHY:
                    Require("seasonPrizes", id, prize.type_id, _data.TrophyTable.ContainsKey(prize.type_id), "type_id");
                    // A trophy's value must name a zone among the main generators. A missing
                    // generator makes the expression null, which is not true, so it is reported
                    // with the same message as a generator that isn't a zone.
                    Require("seasonPrizes", id, prize.value, _data.GetGenerators().GetValueOrDefault(prize.value)?.is_zone == true, "value");
                    break;
                case SeasonPrizeStaticModel.ePrizeType.STATUE:
                    Require("seasonPrizes", id, prize.type_id, _data.SeasonStatueTable.ContainsKey(prize.type_id), "type_id");
                    break;
                case SeasonPrizeStaticModel.ePrizeType.BOOSTER:
                    Require("seasonPrizes", id, prize.type_id, _data.SeasonBoosterTable.ContainsKey(prize.type_id), "type_id");
                    break;
            }
        }
    }

    private void CheckCompetitions()
    {
        foreach (var (id, competition) in _data.CompetitionTable)
            Require("competitions", id, competition.zoneId, _data.GetGenerators().GetValueOrDefault(competition.zoneId)?.is_zone == true, "zone");
        foreach (var (id, prize) in _data.CompetitionPrizeTable)
        {
            // Empty booster texts mark tiers without a booster and are skipped; the trophies below
            // get no such filter.
            foreach (var booster in prize.boosterPerTier.Where(booster => booster.Length > 0))
                Require("competitionPrizes", id, booster, _data.CompetitionBoosterTable.ContainsKey(booster), "booster");
            foreach (var trophy in prize.trophyList)
                Require("competitionPrizes", id, trophy, _data.TrophyTable.ContainsKey(trophy), "trophy_type");
        }
    }

    private void CheckResearches()
    {
        foreach (var (id, research) in _data.ResearchTable)
        {
            // A shop may be a main generator or a store area, so either table satisfies the check.
            // An empty shop names nothing and is skipped.
            if (research.shop.Length > 0)
                Require("premiumResearches", id, research.shop,
                    _data.GetGenerators().ContainsKey(research.shop) || _data.GetStoreAreas().ContainsKey(research.shop), "shop");
            // The in_app id matters only when is_in_app is set, and is looked up in the core's
            // in-app table.
            if (research.is_in_app)
                Require("premiumResearches", id, research.in_app, _data.inApps.ContainsKey(research.in_app), "in_app");
        }
    }

    // Every campaign kind the menus offer, and the bike campaign, needs a record; a kind without one is never
    // offered (its start is refused). A research type without a record is only named: nothing offers it. The love
    // statue is sold nowhere and has no effect to apply, so its missing record is the expected case and not named.
    private void CheckMarketing()
    {
        // Going through the enum means that a newly added campaign kind is required without any
        // change here.
        foreach (var kind in Enum.GetValues<MarketingType>())
            if (kind != MarketingType.NONE) Require("marketing", "(campaigns)", kind.ToString(), _data.GetMarketingStaticModel(kind) is not null);
        // Collected once as a set, so each type below is tested without walking the table again.
        var types = _data.ResearchTable.Values.Select(research => research.type).ToHashSet();
        foreach (var type in Enum.GetValues<PremiumResearchStaticModel.eResearchType>())
            if (!types.Contains(type) && type != PremiumResearchStaticModel.eResearchType.LOVE_STATUE) Debug.LogWarning("#GameData# No premium research of type " + type + " in 'premiumResearches'; none is offered");
    }

    /// <summary>
    /// The caller does the lookup and passes its result, so this method only words the message. For
    /// example, table "seasons", record "S1", id "G9" and member "generators" give: Table 'seasons'
    /// record 'S1' names the missing id 'G9' in 'generators'. Without a member the message says
    /// that the table itself lacks the record.
    /// </summary>
    private void Require(string table, string record, string id, bool exists, string? member = null)
    {
        if (exists) return;
        _problems.Add(member is null
            ? $"Table '{table}' lacks the record '{id}' that {record} needs"
            : $"Table '{table}' record '{record}' names the missing id '{id}' in '{member}'");
    }
}
