using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Surface;
using Tarvolin.Progression.Marketing;
using Tarvolin.Services.Ads.Policy;

namespace Tarvolin.Menus.Composition;

/// <summary>
/// What the gym's management menus work on: the gym's orders (builds and level-ups) and readings (its models), the money,
/// the static data, the evolutions, the entry desks' queues, the marketing campaigns and whether a tutorial script plays.
/// </summary>
public sealed record GameMenuServices(
    IGymCommands Commands,
    IGymReadings Readings,
    ICurrencySystem Currency,
    GymGameStaticModel StaticModel,
    GymEvolutionSystem? Evolution = null,
    EntrySystem? EntrySystem = null,
    IMarketingCampaigns? Marketing = null,
    GymVideoAdSystem? VideoAds = null,
    Func<bool>? IsTutorialRunning = null);
