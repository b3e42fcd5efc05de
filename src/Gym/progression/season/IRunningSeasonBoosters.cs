namespace Tarvolin.Progression.Season;

/// <summary>The season boosters that run now, as the home screen lists them.</summary>
public interface IRunningSeasonBoosters
{
    /// <summary>Booster id to its running booster, in the order they were started.</summary>
    IReadOnlyDictionary<string, SeasonBoosterModel> ActiveBoosters { get; }
}
