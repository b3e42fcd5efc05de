using Tarvolin.Gym.Currency;

namespace Tarvolin.Gym.Models;

/// <summary>What a generator's controller needs of the gym system it is initialised with.</summary>
public interface IGymSystem : IGymStatistics
{
    /// <summary>The one owner of the game's money and gems.</summary>
    CurrencySystem CurrencySystem { get; }
}
