using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;

namespace Tarvolin.Progression.Elites;

/// <summary>What the elite menu and its widgets read of the athletes and ask of them.</summary>
public interface IEliteAthletes
{
    IReadOnlyList<EliteStaticModel> StaticElites { get; }

    EliteModel? GetElite(string eliteId);

    int GetEliteHiredCount();

    bool CanHire(string eliteId);

    void Hire(string eliteId, Action? onOk, Action<int>? onFail);

    void Train(string eliteId, EliteModel.EAttributes stat, Action? onOk, Action<int>? onFail);

    /// <summary>A watched video (or the no-ads grant): one extra training, then the training starts.</summary>
    void TrainWithVideo(string eliteId, EliteModel.EAttributes stat, Action? onOk, Action<int>? onFail);

    void SpeedUpTraining(string eliteId, Action? onOk, Action<int>? onFail);
}
