namespace Tarvolin.Progression.Season;

/// <summary>Stands in for the season boosters until they are built: none runs.</summary>
public sealed class NoRunningSeasonBoosters : IRunningSeasonBoosters
{
    public IReadOnlyDictionary<string, SeasonBoosterModel> ActiveBoosters { get; } = new Dictionary<string, SeasonBoosterModel>();
}
