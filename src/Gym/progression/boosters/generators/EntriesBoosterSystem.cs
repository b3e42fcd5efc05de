using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Progression.Boosters;

/// <summary>Speeds up every built entry desk of the main gym; offered only while a desk has a long queue.</summary>
public sealed class EntriesBoosterSystem : GeneratorBoosterBaseSystem
{
    /// <summary>A desk needs more than this many customers queued.</summary>
    public const int MIN_QUEUE_EXCLUDED = 3;

    public EntriesBoosterSystem(GymGameStaticModel? gameStaticModel, IBoosterGym gym, IMessageBus? messageBus = null,
        IAnalyticsProvider? analytics = null, RandomSource? random = null)
        : base(gameStaticModel, gym, messageBus, analytics, random ?? new RandomSource())
    {
    }

    public override EBoosterType BoosterType => EBoosterType.ENTRIES;

    // The wait first: the desks are walked only once it is over (the home screen asks every frame).
    public override bool CanBoost => base.CanBoost && _gym.GetMaxBuiltEntryQueue() > MIN_QUEUE_EXCLUDED;

    protected override void BoostImplementation() => _gym.BoostBuiltEntries(BoostDuration);
}
