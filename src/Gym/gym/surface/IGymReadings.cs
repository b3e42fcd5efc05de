using R3;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Surface;

/// <summary>
/// What the menus and widgets read of the gym simulation. The values a screen polls are reactive readings (read-only;
/// the simulation's side writes them); the plain queries are answers asked for one place or one purchase at a time.
/// </summary>
public interface IGymReadings
{
    /// <summary>The no-ads research ("ADS_DISABLE") is owned.</summary>
    ReadOnlyReactiveProperty<bool> AdsDisabled { get; }

    /// <summary>The golden statue research ("GOLDEN_STATUE") is owned.</summary>
    ReadOnlyReactiveProperty<bool> HasGoldenStatue { get; }

    /// <summary>The general manager research ("GENERAL_MANAGER") is owned.</summary>
    ReadOnlyReactiveProperty<bool> HasGeneralManager { get; }

    /// <summary>The premium season pass ("PREMIUM_SEASON") is owned at a level above 0.</summary>
    ReadOnlyReactiveProperty<bool> PremiumSeasonPassPurchased { get; }

    /// <summary>The season gym is shown next to the main gym.</summary>
    ReadOnlyReactiveProperty<bool> CanShowSeasonGym { get; }

    /// <summary>The running season's id; empty without a season.</summary>
    ReadOnlyReactiveProperty<string> SeasonId { get; }

    /// <summary>The main gym's evolution; 0 before a game is loaded.</summary>
    ReadOnlyReactiveProperty<int> MainGymEvolution { get; }

    /// <summary>The offline cap with the general manager, in seconds.</summary>
    int MaxTimePremiumManager { get; }

    /// <summary>The game state: both gyms' models (replaced at every initialisation, so ask each time).</summary>
    GymGeneralModel Model { get; }

    /// <summary>The gym's model; null for a gym the game does not have.</summary>
    GymModel? GetGymModel(string gymId);

    /// <summary>The generator of that id in the first gym that has one; null when none has it.</summary>
    GeneratorModel? GetGeneratorModel(string id);

    bool IsZone(string id);

    /// <summary>Built; or not locked by evolution and the area before it in the gym's list is built.</summary>
    bool IsAreaUnlocked(AreaModel? area);

    int GetAreasBuiltOnGym(string gymId);

    /// <summary>Money per minute of the gym's built areas.</summary>
    double GetAreaProductionPerMinute(string gymId);

    /// <summary>The money a pack of that many hours of the main gym's production gives.</summary>
    double GetMoneyPackAmount(double profitDurationHours);
}
