/*
 * Joins a season's definition, its time window and its pass steps into one object, which
 * SeasonSystem builds on Init and answers its queries from. The shortcut properties store nothing
 * and read through to the two models on each access.
 */
using Tarvolin.Gym.Configuration;

namespace Tarvolin.Gym.Season;

/// <summary>The running season: its definition, the server's window of it and its season pass steps in order.</summary>
public sealed class SeasonModel
{
    public SeasonModel(SeasonStaticModel staticModel, SeasonDynamicModel dynamicModel, IReadOnlyList<SeasonPrizeBundleModel> prizes)
    {
        StaticModel = staticModel;
        DynamicModel = dynamicModel;
        this.prizes = prizes;
    }

    public SeasonStaticModel StaticModel { get; }
    public SeasonDynamicModel DynamicModel { get; }
    public readonly IReadOnlyList<SeasonPrizeBundleModel> prizes;

    public string Id => StaticModel.id;
    public int StartTimestamp => DynamicModel.startTimestamp;
    /// <summary>
    /// Passing this moment does not clear the season: with an end of 1000 and a server time of
    /// 1060, GetSeasonTimeLeft returns -60.
    /// </summary>
    public int EndTimestamp => DynamicModel.endTimestamp;
    public float PrestigeFactor => StaticModel.prestige_factor;
    public double MinMultiplier => StaticModel.min_multiplier;
    public float ReductorFactor => StaticModel.reductor;
}
