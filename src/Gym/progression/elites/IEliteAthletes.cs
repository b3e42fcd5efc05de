using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;

namespace Tarvolin.Progression.Elites;

/// <summary>What the elite menu and its widgets read of the athletes and ask of them.</summary>
public interface IEliteAthletes
{
    IReadOnlyList<EliteStaticModel> StaticElites { get; }

    /// <summary>The static record of an athlete, or null for an id the static data lacks.</summary>
    EliteStaticModel? GetEliteStaticModel(string eliteId);

    EliteModel? GetElite(string eliteId);

    int GetEliteHiredCount();

    bool CanHire(string eliteId);

    void Hire(string eliteId, Action? onOk, Action<int>? onFail);

    void Train(string eliteId, EliteModel.EAttributes stat, Action? onOk, Action<int>? onFail);

    /// <summary>A watched video (or the no-ads grant): one extra training, then the training starts.</summary>
    void TrainWithVideo(string eliteId, EliteModel.EAttributes stat, Action? onOk, Action<int>? onFail);

    void SpeedUpTraining(string eliteId, Action? onOk, Action<int>? onFail);
}
