using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Progression.Boosters;

/// <summary>Speeds up every built zone of the main gym; offered only while a zone has a long queue.</summary>
public sealed class ExercisesBoosterSystem : GeneratorBoosterBaseSystem
{
    /// <summary>A zone needs more than this many customers queued.</summary>
    public const int MIN_QUEUE_EXCLUDED = 5;

    public ExercisesBoosterSystem(GymGameStaticModel? gameStaticModel, IBoosterGym gym, IMessageBus? messageBus = null,
        IAnalyticsProvider? analytics = null, RandomSource? random = null)
        : base(gameStaticModel, gym, messageBus, analytics, random ?? new RandomSource())
    {
    }

    public override EBoosterType BoosterType => EBoosterType.EXERCISES;

    // The wait first: the queues are walked only once it is over (the home screen asks every frame).
    public override bool CanBoost => base.CanBoost && _gym.GetMaxBuiltZoneQueue() > MIN_QUEUE_EXCLUDED;

    protected override void BoostImplementation() => _gym.BoostBuiltZones(BoostDuration);
}
